/// <summary>A cream cake of 1 … 5 layers; the extra layers show as its "Layer1" … "Layer4" children.</summary>
public class CreamCake : SpecialBlock
{
    public int layerNumbers;

    protected override void OnStart() => UpdateLayers();

    /// <summary>Shows one child per layer above the first; any count outside 2 … 5 becomes 0.</summary>
    public void UpdateLayers()
    {
        if (layerNumbers < 2 || layerNumbers > 5) layerNumbers = 0;
        LayerPictures.Show(Owner, layerNumbers - 1);
    }
}
