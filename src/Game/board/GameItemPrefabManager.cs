using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

/// <summary>
/// The templates of the board items that are not pooled, and where they are made: every instance is a
/// child of the object "InitGameItemPrefab" under the board-centre anchor, so a reset clears them all.
/// </summary>
public partial class GameItemPrefabManager : Component
{
    /// <summary>Name of the object under the board-centre anchor that holds every non-pooled item.</summary>
    public const string ItemRootName = "InitGameItemPrefab";

    public Template selectedTileBoxPrefab;
    public Template doorWayPrefab;
    public Template creamCakePrefab;
    public Template honeyPotsPrefab;
    public Template penguinPrefab;
    public Template expandJellyPrefab;
    public Template padJellyPrefab;
    public Template coverRopePrefab;
    public Template coverIceFlowerPrefab;
    public Template raccoonPrefab;
    public Template backgroundCollectPrefab;
    /// <summary>A honey drop flying to its goal.</summary>
    public Template honeyPrefab;

    /// <summary>The board-centre anchor the items live under.</summary>
    public Transform boardCenter;

    /// <summary>The "InitGameItemPrefab" object under the anchor, made when missing.</summary>
    public Transform ItemRoot
    {
        get
        {
            if (boardCenter == null || boardCenter.Owner.IsDestroyed) boardCenter = new SceneObject("BoardCenter").Transform;
            var root = boardCenter.Find(ItemRootName);
            return root ?? new SceneObject(ItemRootName, boardCenter.Owner).Transform;
        }
    }

    /// <summary>An instance of the template under "InitGameItemPrefab"; null (logged) when the template is missing.</summary>
    public SceneObject InitGameItemPrefab(Template template)
    {
        if (template == null)
        {
            Log.Write("InitGameItemPrefab without a template===>" + Name);
            return null;
        }
        return template.Instantiate(ItemRoot, false);
    }
}
