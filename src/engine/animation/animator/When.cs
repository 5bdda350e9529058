namespace Pellum.Engine.Animation;

/// <summary>A condition of a transition, on one of the animator's parameters.</summary>
public sealed class When
{
    private readonly Func<double, bool> test;

    private When(string parameter, Func<double, bool> test) => (Parameter, this.test) = (parameter, test);

    internal string Parameter { get; }

    internal bool IsTrigger { get; private init; }

    /// <summary>The trigger has been set; the transition that it lets through resets it.</summary>
    public static When Trigger(string parameter) => new(parameter, x => x != 0) { IsTrigger = true };

    public static When True(string parameter) => new(parameter, x => x != 0);

    public static When False(string parameter) => new(parameter, x => x == 0);

    public static When Equal(string parameter, int value) => new(parameter, x => x == value);

    public static When NotEqual(string parameter, int value) => new(parameter, x => x != value);

    public static When Above(string parameter, double value) => new(parameter, x => x > value);

    public static When Below(string parameter, double value) => new(parameter, x => x < value);

    internal bool HoldsFor(double value) => test(value);
}
