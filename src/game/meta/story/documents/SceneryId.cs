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

    /// <summary>The final's prize-giving, with the whole cast.</summary>
    FINALE1,

    /// <summary>What the glovebox held, by the cab.</summary>
    GLOVEBOX1,

    /// <summary>The pavement cafe, with the photograph hung up to study.</summary>
    SNAPSHOT1,

    /// <summary>The pavement cafe, with a call on the phone's speaker.</summary>
    SPEAKER1,

    /// <summary>The pavement cafe, with a book in the second speaker's hand.</summary>
    POEMS1,

    /// <summary>The pavement cafe, with the heroes' piece of the recipe hung up to read.</summary>
    CARD1,

    /// <summary>The pavement by the crates, with a book in the second speaker's hand.</summary>
    POEMS2,

    /// <summary>A celebration by the truck, with the officer's slip in the second speaker's hand.</summary>
    TICKET1,

    /// <summary>The pavement cafe, with the basket that the lady of Paris gave.</summary>
    BASKET1,

    /// <summary>The pavement by the crates, with the shopping that Mordeck left behind.</summary>
    BASKET2,

    /// <summary>The pavement by the crates, with the cabbage that Sal threw after us.</summary>
    CABBAGE1,

    /// <summary>The market, with Sal's cabbage put down on the stall.</summary>
    CABBAGE2,

    /// <summary>The pavement cafe, with Gaston's tin open on the table.</summary>
    TIN1,

    /// <summary>The kitchen on the boil, with the second piece of the recipe hung up to read.</summary>
    CARD2,

    /// <summary>By the cab, with the traffic officer looking the truck over.</summary>
    POLICE1,

    /// <summary>The rush at the hatch, with gladiators queueing and Gasket wearing a pizza base.</summary>
    GLADIATORS1,

    /// <summary>The market, with an artichoke in the second speaker's hand.</summary>
    ARTICHOKE1,

    /// <summary>The kitchen, with the recipe card mended whole and hung up to read.</summary>
    CARD3,
}
