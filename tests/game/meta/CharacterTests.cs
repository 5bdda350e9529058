/*
 * Drives the characters' animators and props without a display. The first and second tests build
 * the cast with CharacterProvider, set poses or report work, and read back animator states,
 * parameters and which props are active. The third runs a random parameter operation on a bare
 * animator and checks the order of its draws.
 */
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.MetaGame;
using static Pellum.MetaGame.AnimationParameterOperation;
using static Pellum.MetaGame.CharacterAnimationState;

namespace Pellum.Game.Tests;

public sealed class CharacterTests
{
    [Theory]
    [InlineData(CharacterType.PEMMA)]
    [InlineData(CharacterType.DORVIK)]
    [InlineData(CharacterType.WENLA)]
    [InlineData(CharacterType.MORDECK)]
    public void EveryoneCanStrikeEveryPoseWithItsProp(CharacterType type)
    {
        using var host = new HeadlessHost();
        var cast = CharacterProvider.Build(new SceneObject("Cast"));
        var actor = cast.GetCharacter(type);
        cast.SetAnimationPreset(AnimationPreset.Tasks);
        actor.SceneObject.SetActive(true);
        // One actor goes through all the poses in turn, so a phone or spatula left out from an
        // earlier pose fails the next one.
        foreach (var pose in Enum.GetValues<CharacterAnimationState>())
        {
            actor.SetBodyPose(pose);
            actor.SetFacePose(pose);
            host.StepFor(0.1f);
            Assert.Equal($"body {pose}", actor.Animator!.StateOf());
            // The face layer has no states from TEXT onwards and shows SHOCKED for those poses.
            // The comparison goes by enum value, so the order of the members matters.
            Assert.Equal($"face {(pose < TEXT ? pose : SHOCKED)}", actor.Animator.StateOf(layer: 1));
            Assert.Equal(pose is TEXT or PHONECALL, actor.Phone!.ActiveSelf);
            Assert.Equal(pose is COOKING_MIX, actor.Spatula!.ActiveSelf);
        }

        // Changing the preset must leave the knife hidden even straight after the chopping pose.
        actor.SetBodyPose(COOKING_CHOP);
        cast.SetAnimationPreset(AnimationPreset.Gameplay);
        Assert.False(actor.Knife!.ActiveSelf);
        Assert.Empty(host.Logged);
    }

    [Fact]
    public void TheChefCountsHerIdleTimeUntilThereIsWorkAndShowsOneToolAtATime()
    {
        using var host = new HeadlessHost();
        var chef = CharacterProvider.Build(new SceneObject("Cast")).GetCharacter(CharacterType.PEMMA).SceneObject;
        var (animator, controller) = (chef.Require<Animator>(), chef.Require<PellumChefAnimationController>());
        host.StepFor(1f);
        Assert.InRange(animator.GetFloat(PellumChefAnimationController.IdleTime), 0.9f, 1.1f);

        // Dishes are counted while prep is a flag, and the idle time that had reached about 1 is
        // back at 0.
        controller.DishReady();
        controller.DishReady();
        controller.PrepReady();
        Assert.Equal(
            (2, true, 0f),
            (
                animator.GetInteger(PellumChefAnimationController.DishesReady),
                animator.GetBool(PellumChefAnimationController.Prep),
                animator.GetFloat(PellumChefAnimationController.IdleTime)
            )
        );

        var props = chef.Require<ChefPropController>();
        // The tools are listed in the order of PropSystem.All, so ShowProp(2) must show the third.
        // The check on the first three pins the index, and the one on the whole list catches a
        // second tool.
        var tools = PropSystem.All.Select(id => chef.Transform.FindDeep(id.ToString())!.SceneObject).ToList();
        props.ShowProp(2);
        Assert.Equal([false, false, true], tools.Take(3).Select(tool => tool.ActiveSelf));
        Assert.Single(tools, tool => tool.ActiveSelf);
        props.HideProps();
        Assert.DoesNotContain(tools, tool => tool.ActiveSelf);
    }

    [Fact]
    public void AnExhaustiveDrawStartsAtZeroAndThenDealsWholeRounds()
    {
        using var host = new HeadlessHost();
        var animator = new SceneObject("Chef").AddAnimator();
        var draw = new AnimationParameterOperation(Operation.RandomExhaustiveInt, "next") { NumberOfAnims = 3 };
        List<int> drawn = [];
        // Thirteen draws are the opening 0 and four rounds of three. Each round must hold 0, 1 and
        // 2 once, in whatever order.
        while (drawn.Count < 13)
        {
            draw.OperationAction(animator);
            drawn.Add(animator.GetInteger("next"));
        }

        Assert.Equal(0, drawn[0]);
        Assert.All(drawn.Skip(1).Chunk(3), round => Assert.Equal([0, 1, 2], round.Order()));
    }
}
