/// <summary>What a thing offered to the goals stands for.</summary>
public enum CollectItemType
{
    None = 0,
    /// <summary>Candies and sodas.</summary>
    Candy = 1,
    /// <summary>A pad jelly.</summary>
    Element = 2,
    /// <summary>A blocker.</summary>
    SpecialBlock = 3,
    Collectable = 4,
    BackgroundCollectable = 5,
}
