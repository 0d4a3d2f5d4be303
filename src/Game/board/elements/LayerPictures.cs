using Sugarfall.Engine.Objects;

/// <summary>Switches the "Layer1" … "Layer4" children of an element or blocker: the first <c>count</c> shown, the rest hidden.</summary>
public static class LayerPictures
{
    private static readonly string[] names = ["Layer1", "Layer2", "Layer3", "Layer4"];

    public static void Show(SceneObject owner, int count)
    {
        for (var i = 0; i < names.Length; i++)
        {
            var child = owner.Transform.Find(names[i]);
            child?.Owner.SetActive(i < count);
        }
    }
}
