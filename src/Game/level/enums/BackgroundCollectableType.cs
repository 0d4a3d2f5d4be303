/// <summary>The kinds of large picture hidden under jelly.</summary>
public enum BackgroundCollectableType
{
    BigBackgroundCollectable = 0,
}
