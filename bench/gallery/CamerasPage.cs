/*
 * Stands a toy truck in the world and gives the page four buttons that move between three cameras
 * aimed at it. Build attaches the Showroom, which makes the truck and aims the cameras as it is
 * created; the buttons then choose a camera by its state. The cameras belong to the UI's
 * controller, and nothing here resets them when the page goes, whereas the truck hides with it.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>The camera rig round a model: two blends, a cut, and a change behind the fade.</summary>
internal static class CamerasPage
{
    public static void Build(RectTransform page, UiRoot ui)
    {
        var cameras = ui.Cameras;
        var truck = page.Attach(new Showroom(cameras));

        var buttons = page.AddGrid(columns: 2, 420f, 140f, spacing: 24f).Bottom(370f);
        buttons.AddPill("WIDE", Hue.Blue, () => Blend(PellumCameraStates.Default), 420f, 140f);
        buttons.AddPill("CLOSE UP", Hue.Purple, () => Blend(PellumCameraStates.Truck), 420f, 140f);
        buttons.AddPill("CUT", Hue.Teal, () => cameras.SwapCamera(PellumCameraStates.Gameplay), 420f, 140f);
        buttons.AddPill("FADE", Hue.Gold, () => cameras.StartCameraFadeSwap(truck.TurnRound).Forget(), 420f, 140f);

        // The duration is set afresh each time, so that a blend does not run at one left on the
        // shared controller.
        void Blend(PellumCameraStates state)
        {
            cameras.SetDefaultBlendDuration();
            cameras.DoCameraTransition(state).Forget();
        }
    }

    /// <summary>Keeps the model in the world for as long as the page shows.</summary>
    private sealed class Showroom(PellumCameraController cameras) : Component
    {
        private SceneObject truck = null!;

        /// <summary>
        /// The change handed to the fade. It turns at once, so its task is already complete; six
        /// presses of 60 degrees bring the truck full circle.
        /// </summary>
        public Task TurnRound()
        {
            truck.Transform.Rotate(new Vector3(0f, 60f, 0f));
            return Task.CompletedTask;
        }

        /// <summary>
        /// OnEnable and OnDisable use the truck, so it has to be made here, before either runs.
        /// </summary>
        protected override void OnCreate()
        {
            truck = new SceneObject("Truck");
            ToyTruck.Build().AttachTo(truck);
            Aim(PellumCameraStates.Default, new(-5f, 3f, -11f), focalLength: 33f);
            Aim(PellumCameraStates.Truck, new(3f, 1f, -11f), focalLength: 42f);
            Aim(PellumCameraStates.Gameplay, new(-8f, 9f, -5f), focalLength: 33f);
        }

        protected override void OnEnable() => truck.SetActive(true);

        protected override void OnDisable() => truck.SetActive(false);

        private void Aim(PellumCameraStates state, Vector3 from, float focalLength)
        {
            var camera = cameras.GetCamera(state);
            camera.Transform.Position = from;
            // Needs the position set first, as the direction to the origin depends on where the
            // camera stands.
            camera.Transform.LookAt(Vector3.Zero);
            (camera.FocalLength, camera.LensShift) = (focalLength, new Vector2(0f, -0.06f));
        }
    }
}
