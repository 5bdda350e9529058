namespace Pellum.Board;

/// <summary>The two flags that blockers have on top of those of every board object.</summary>
public static class SwitcherBlockerExtensions
{
    private const int PassthruBit = 2;
    private const int PositiveBlockerBit = 3;

    extension<T>(T view)
        where T : struct, ISwitcherBlocker
    {
        public bool GetPassthru() => view.Actor.GetBoolean(PassthruBit);

        public bool GetPositiveBlocker() => view.Actor.GetBoolean(PositiveBlockerBit);
    }

    extension<T>(ref T view)
        where T : struct, ISwitcherBlocker
    {
        public void SetPassthru(bool value) => view.SetBoolean(PassthruBit, value);

        public void SetPositiveBlocker(bool value) => view.SetBoolean(PositiveBlockerBit, value);
    }
}
