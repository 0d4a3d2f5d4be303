using Sugarfall.Engine.Objects;

/// <summary>A rope over the piece, 1 or 2 layers; the piece cannot be moved while it lies there. With two layers its "Layer1" child shows.</summary>
public class CoverRope : Component
{
    public int layerNumbers;

    protected override void OnStart() => UpdateLayers();

    /// <summary>Two layers show "Layer1"; any other count shows none and becomes 0.</summary>
    public void UpdateLayers()
    {
        if (layerNumbers != 2) layerNumbers = 0;
        LayerPictures.Show(Owner, layerNumbers == 2 ? 1 : 0);
    }
}
