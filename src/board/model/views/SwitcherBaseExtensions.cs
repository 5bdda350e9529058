namespace Pellum.Board;

/// <summary>The property and the flags that every object on the board shares.</summary>
public static class SwitcherBaseExtensions
{
    internal const int PositionSlot = 0;
    internal const int MovableBit = 0;
    internal const int SwitchableBit = 1;

    extension<T>(T view)
        where T : struct, ISwitcherBase
    {
        /// <summary>The cell in which the object began the run. Its history says where it is now.</summary>
        public byte4 GetPosition() => MathUtility.Unpack(view.Actor[PositionSlot]);

        /// <summary>Whether it falls, slides and can be pushed.</summary>
        public bool GetMovable() => view.Actor.GetBoolean(MovableBit);

        /// <summary>Whether the player may swap it.</summary>
        public bool GetSwitchable() => view.Actor.GetBoolean(SwitchableBit);
    }

    extension<T>(ref T view)
        where T : struct, ISwitcherBase
    {
        public void SetPosition(byte4 value) => view.SetProperty(PositionSlot, MathUtility.Pack(value));

        public void SetMovable(bool value) => view.SetBoolean(MovableBit, value);

        public void SetSwitchable(bool value) => view.SetBoolean(SwitchableBit, value);
    }
}
