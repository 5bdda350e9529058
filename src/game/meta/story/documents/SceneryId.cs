namespace Pellum.MetaGame;

/// <summary>The sets on which tasks are staged.</summary>
public enum SceneryId
{
    HATCH1,
    HATCH1_OFFSCREEN,
    GENERAL1,
    TRUCK1,
    PHONE1,
    HATCH0,
    HATCH2,
    HATCH3,
    GENERAL0,
    GENERAL2,
    GENERAL3,
    EPISODEZERO1,
    EPISODEZERO2,
}
