/// <summary>
/// The tally of one level attempt: the score and what the player has cleared or collected. The
/// board writes it (at once, or when a flying copy lands on its goal item); goals read it. During
/// play the counters only grow.
/// </summary>
public class GameState
{
    private static readonly CandyColor[] candyColors = Enum.GetValues<CandyColor>();
    private static readonly SodaType[] sodaTypes = Enum.GetValues<SodaType>();
    private static readonly ElementType[] elementTypes = Enum.GetValues<ElementType>();
    private static readonly SpecialBlockType[] specialBlockTypes = Enum.GetValues<SpecialBlockType>();
    private static readonly CollectableType[] collectableTypes = Enum.GetValues<CollectableType>();
    private static readonly BackgroundCollectableType[] backgroundCollectableTypes = Enum.GetValues<BackgroundCollectableType>();

    /// <summary>Score of the attempt; only the board's score update changes it.</summary>
    public int score;
    /// <summary>Candies cleared, by colour.</summary>
    public Dictionary<CandyColor, int> collectedCandies = new();
    /// <summary>Sodas cleared; every soda is counted under <see cref="SodaType.None"/>.</summary>
    public Dictionary<SodaType, int> collectedSodas = new();
    /// <summary>Element layers removed, by the value the cell had when hit.</summary>
    public Dictionary<ElementType, int> collectedElements = new();
    /// <summary>Blockers collected for a goal.</summary>
    public Dictionary<SpecialBlockType, int> collectedSpecialBlocks = new();
    /// <summary>Collectables brought out of the board.</summary>
    public Dictionary<CollectableType, int> collectedCollectables = new();
    /// <summary>Background pictures uncovered.</summary>
    public Dictionary<BackgroundCollectableType, int> backgroundCollectedCollectables = new();
    /// <summary>Set once the board holds no expanding jelly any more.</summary>
    public bool destroyedAllExpandJellys;

    /// <summary>Back to the start of an attempt: score 0, every key of every map present with 0.</summary>
    public void Reset()
    {
        score = 0;
        Fill(collectedCandies, candyColors);
        Fill(collectedSodas, sodaTypes);
        Fill(collectedElements, elementTypes);
        Fill(collectedSpecialBlocks, specialBlockTypes);
        Fill(collectedCollectables, collectableTypes);
        Fill(backgroundCollectedCollectables, backgroundCollectableTypes);
        destroyedAllExpandJellys = false;
    }

    public void AddCandy(CandyColor color) => Add(collectedCandies, color);

    /// <summary>Counts one soda under <see cref="SodaType.None"/>, whatever soda it is given.</summary>
    public void AddSoda(SodaType soda) => Add(collectedSodas, SodaType.None);

    public void AddElement(ElementType element) => Add(collectedElements, element);
    public void AddSpecialBlock(SpecialBlockType block) => Add(collectedSpecialBlocks, block);
    public void AddCollectable(CollectableType collectable) => Add(collectedCollectables, collectable);
    public void AddBackgroundCollectable(BackgroundCollectableType collectable) => Add(backgroundCollectedCollectables, collectable);

    // Readers answer 0 for a key that is absent (a tally never reset) instead of throwing.
    public int CandyCount(CandyColor color) => collectedCandies.GetValueOrDefault(color);
    public int SodaCount(SodaType soda) => collectedSodas.GetValueOrDefault(soda);
    public int ElementCount(ElementType element) => collectedElements.GetValueOrDefault(element);
    public int SpecialBlockCount(SpecialBlockType block) => collectedSpecialBlocks.GetValueOrDefault(block);
    public int CollectableCount(CollectableType collectable) => collectedCollectables.GetValueOrDefault(collectable);
    public int BackgroundCollectableCount(BackgroundCollectableType collectable) => backgroundCollectedCollectables.GetValueOrDefault(collectable);

    private static void Fill<T>(Dictionary<T, int> map, T[] keys) where T : struct, Enum
    {
        map.Clear();
        foreach (var k in keys) map[k] = 0;
    }

    private static void Add<T>(Dictionary<T, int> map, T key) where T : struct, Enum
        => map[key] = map.GetValueOrDefault(key) + 1;
}
