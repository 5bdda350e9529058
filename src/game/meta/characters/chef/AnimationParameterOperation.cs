/*
 * Applies one configured operation to an animator's parameter, on entry to a state or on exit from
 * it. Both hooks lead to OperationAction, which does the float, flag, trigger and copy operations
 * itself and leaves the integer ones to NextInteger. Only the exhaustive draw keeps state between
 * calls; it belongs to this object, so animators that share the object also share its cycle.
 */
namespace Pellum.MetaGame;

/// <summary>Changes a parameter of its animator when a state is entered or left.</summary>
public sealed class AnimationParameterOperation(AnimationParameterOperation.Operation operation, string parameter)
    : StateBehaviour
{
    private int[]? randomExhaustiveList;
    /// <summary>
    /// The last index not yet drawn in this round, or -1 when the round is used up. Starting at 0
    /// is what makes the first draw give 0.
    /// </summary>
    private int exhaustiveIndex;

    /// <summary>What is done to the parameter.</summary>
    public enum Operation
    {
        AddInt,
        SubInt,
        SetInt,
        SetFloat,
        SetBool,
        InvertBool,
        ActivateTrigger,
        RandomInt,

        /// <summary>Gives 0, and from then on every number below <see cref="NumberOfAnims"/> once before any again.</summary>
        RandomExhaustiveInt,
        CopyValueInt,
        CopyValueFloat,
    }

    /// <summary>False to act when the state is left.</summary>
    public bool OnEnter { get; init; } = true;

    /// <summary>Where a value is copied to.</summary>
    public string SecondParameter { get; init; } = "";

    /// <summary>As a flag, only 1 is true.</summary>
    public int Value { get; init; }
    public float FloatValue { get; init; }
    public int NumberOfAnims { get; init; } = 1;
    /// <summary>
    /// With the defaults of 0 and 1, RandomInt can only give 0.
    /// </summary>
    public int LowerRandomRangeInclusive { get; init; }
    public int UpperRandomRangeExclusive { get; init; } = 1;

    public override void OnStateEnter(Animator animator, string state, int layer)
    {
        if (OnEnter)
            OperationAction(animator);
    }

    public override void OnStateExit(Animator animator, string state, int layer)
    {
        if (!OnEnter)
            OperationAction(animator);
    }

    public void OperationAction(Animator animator)
    {
        switch (operation)
        {
            case Operation.SetFloat:
                animator.SetFloat(parameter, FloatValue);
                break;
            case Operation.SetBool:
                animator.SetBool(parameter, Value == 1);
                break;
            case Operation.InvertBool:
                animator.SetBool(parameter, !animator.GetBool(parameter));
                break;
            case Operation.ActivateTrigger:
                animator.SetTrigger(parameter);
                break;
            case Operation.CopyValueInt:
                animator.SetInteger(SecondParameter, animator.GetInteger(parameter));
                break;
            case Operation.CopyValueFloat:
                animator.SetFloat(SecondParameter, animator.GetFloat(parameter));
                break;
            default:
                // Null leaves the parameter as it is, for instance when an exhaustive draw has a
                // NumberOfAnims of 0.
                if (NextInteger(animator.GetInteger(parameter)) is { } next)
                    animator.SetInteger(parameter, next);
                break;
        }
    }

    /// <summary>
    /// Only AddInt and SubInt build on the current value: 3 with a Value of 2 becomes 5 or 1.
    /// </summary>
    private int? NextInteger(int current) =>
        operation switch
        {
            Operation.AddInt => current + Value,
            Operation.SubInt => current - Value,
            Operation.SetInt => Value,
            Operation.RandomInt => ViewRandom.Range(LowerRandomRangeInclusive, UpperRandomRangeExclusive),
            Operation.RandomExhaustiveInt when NumberOfAnims > 0 => Draw(),
            _ => null,
        };

    /// <summary>
    /// With a NumberOfAnims of 3, the first call can only pick index 0 and leaves the index at -1.
    /// The second sets it to 2 and picks from 0, 1 and 2. If that gives 0, the list becomes 2, 1, 0
    /// and the third call picks from 2 and 1. The number that ends one round can therefore open the
    /// next.
    /// </summary>
    private int Draw()
    {
        var list = randomExhaustiveList ??= [.. Enumerable.Range(0, NumberOfAnims)];
        if (exhaustiveIndex < 0)
            exhaustiveIndex = list.Length - 1;

        var picked = ViewRandom.Range(0, exhaustiveIndex + 1);
        (list[picked], list[exhaustiveIndex]) = (list[exhaustiveIndex], list[picked]);
        return list[exhaustiveIndex--];
    }
}
