using Sugarfall.Engine.Rendering;

/// <summary>Honey pots; with one layer left over the last its "Layer1" child shows in place of its own sprite.</summary>
public class HoneyPots : SpecialBlock
{
    public int layerNumbers;

    protected override void OnStart() => UpdateLayers();

    /// <summary>1: "Layer1" shown and the own sprite hidden; anything else counts as 0: the sprite shown.</summary>
    public void UpdateLayers()
    {
        var layer = Transform.Find("Layer1");
        if (layer == null) return;
        if (layerNumbers != 1) layerNumbers = 0;
        layer.Owner.SetActive(layerNumbers == 1);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = layerNumbers != 1;
    }
}
