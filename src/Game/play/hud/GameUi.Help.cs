using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

public partial class GameUi
{
    private SceneObject helpPicture;

    /// <summary>The lesson picture shown under <see cref="helpUIRoot"/>, or null.</summary>
    public SceneObject HelpPicture => helpPicture.Exists() ? helpPicture : null;

    /// <summary>Replaces the lesson picture with an instance of the named resource, kept hidden.</summary>
    public void AddHelpUI(string helpUiName)
    {
        if (helpUIRoot == null) return;
        for (var i = helpUIRoot.Transform.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(helpUIRoot.Transform.GetChild(i).Owner);
        helpPicture = Context.Resources.Instantiate(helpUiName, helpUIRoot.Transform);
        if (helpPicture == null)
        {
            Log.Write("no lesson picture===>" + helpUiName);
            return;
        }
        helpPicture.SetActive(false);
    }

    /// <summary>Shows or hides the lesson picture.</summary>
    public void ShowHelpUi(bool isShow)
    {
        if (helpPicture.Exists()) helpPicture.SetActive(isShow);
    }
}
