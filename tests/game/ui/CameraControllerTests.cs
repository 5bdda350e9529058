/*
 * Runs the camera controller on a headless host and times its transitions by the engine's own
 * clock. The constructor gives the truck camera a known position, so a test can tell from where
 * the main camera stands which view is on. SecondsOf awaits a task through the host and returns
 * the engine time it took. xUnit makes a new instance for each test, so no host or camera state
 * carries over.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Game.Tests;

public sealed class CameraControllerTests : IDisposable
{
    /// <summary>
    /// Tolerance for timings, which can only end on a frame: 0.45 passes from 0.41 to 0.49.
    /// </summary>
    private const float TwoFrames = 0.04f;
    private static readonly Vector3 TruckView = new(4f, 2f, -6f);

    private readonly HeadlessHost host = new();
    private readonly PellumCameraController cameras;

    public CameraControllerTests()
    {
        cameras = new UiHarness(host).Ui.Cameras;
        var placement = new SceneObject("Placement").Add<RectTransform>();
        placement.Transform.Position = TruckView;
        cameras.SetTruckEditorCamera(placement);
    }

    private Vector3 Eye => cameras.MainBrain.Transform.Position;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATransitionBlendsAndASwapCuts()
    {
        var start = Eye;
        Assert.Equal(0.45f, SecondsOf(cameras.DoCameraTransition(PellumCameraStates.Truck)), TwoFrames);
        Assert.Equal(TruckView, Eye);

        // Eye is read with no step in between, so the swap has to land at once.
        cameras.SwapCamera((PellumCameraStates)99);
        Assert.Equal(start, Eye);
    }

    [Fact]
    public void AFadeSwapChangesTheSceneUnderCoverAndLeavesBlendsShort()
    {
        var cover = cameras.SceneObject.GetInChildren<Image>()!;
        // Sampled inside the callback, because by the end of the swap the cover is clear again.
        var (coveredAt, coverAlpha) = (0f, 0f);
        var seconds = SecondsOf(
            cameras.StartCameraFadeSwap(() =>
            {
                (coveredAt, coverAlpha) = (Time.Now, cover.Alpha);
                return Task.CompletedTask;
            })
        );

        Assert.Equal(0.2f, coveredAt, TwoFrames);
        Assert.Equal(0.2f, seconds - coveredAt, TwoFrames);
        Assert.Equal((1f, 0f), (coverAlpha, cover.Alpha));
        // The fade swap leaves blends at 0.2 until the default duration is set again.
        Assert.Equal(0.2f, SecondsOf(cameras.DoCameraTransition(PellumCameraStates.Truck)), TwoFrames);

        cameras.SetDefaultBlendDuration();
        Assert.Equal(0.45f, SecondsOf(cameras.DoCameraTransition(PellumCameraStates.Default)), TwoFrames);
    }

    [Fact]
    public void TheSlowFirstFrameOfTheNewSceneIsDrawnUnderCover()
    {
        // The first picture of a scenery just made can take longer than the whole fade: the fade back waits for it.
        var cover = cameras.SceneObject.GetInChildren<Image>()!;
        var changed = false;
        var swap = cameras.StartCameraFadeSwap(() =>
        {
            changed = true;
            return Task.CompletedTask;
        });
        host.StepUntil(() => changed);
        // One frame of the longest delta stands for the slow first picture.
        host.Step(Time.MaxDelta);
        Assert.Equal(1f, cover.Alpha);

        var uncovering = new List<float>();
        while (!swap.IsCompleted)
        {
            host.Step();
            uncovering.Add(cover.Alpha);
        }
        // A jump from 1 straight to 0 would fail here.
        Assert.Contains(uncovering, alpha => alpha is > 0.2f and < 0.8f);
        Assert.Equal(0f, cover.Alpha);
    }

    [Fact]
    public void AFailedSceneChangeStillUncoversTheView()
    {
        Assert.Throws<IOException>(() => host.Await(cameras.StartCameraFadeSwap(() => throw new IOException())));
        Assert.Same(cameras.GetCamera(PellumCameraStates.Default), cameras.MainBrain.ActiveVirtualCamera);
    }

    [Fact]
    public void TheFirstUiCameraStaysTheInstance()
    {
        var first = RootUICamera.Instance;
        // The second camera must neither take over Instance nor clear it when destroyed.
        new SceneObject("Second").Add(new RootUICamera(UiCamera.Shared)).SceneObject.DestroyImmediate();
        Assert.True(first.IsAlive() && RootUICamera.Instance == first);
    }

    private float SecondsOf(Task task)
    {
        var start = Time.Now;
        host.Await(task);
        return Time.Now - start;
    }
}
