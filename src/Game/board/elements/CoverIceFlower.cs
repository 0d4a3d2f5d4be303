using Sugarfall.Engine.Objects;

/// <summary>An ice flower over the piece, 1 … 5 layers; while it lies there the piece neither moves nor matches.</summary>
public class CoverIceFlower : Component
{
    public int layerNumbers;

    protected override void OnStart() => UpdateLayers();

    /// <summary>One "Layer" child per layer above the first (2 … 5 layers); none otherwise.</summary>
    public void UpdateLayers() => LayerPictures.Show(Owner, layerNumbers >= 2 && layerNumbers <= 5 ? layerNumbers - 1 : 0);
}
