namespace Ashcamp.Game.Buildings;

/// <summary>Which offer rule writes the labels this frame; one building words a label by it.</summary>
public enum OfferRule
{
    /// <summary>Level 0: the labels are written whatever the stocks.</summary>
    FirstLevel,
    Offered,
    ShortOfScrap,
    ShortOfTech,
    ShortOfWorkers,
    /// <summary>An extra need of the building is not met (the town hall's level).</summary>
    ShortOfNeed,
}
