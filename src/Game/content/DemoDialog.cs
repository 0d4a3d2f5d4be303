using Brackwen.Utils;

/// <summary>The demo's first dialog: it can open a second one over itself and close.</summary>
public class DemoDialog : BaseDialog
{
    /// <summary>Opens the stacked dialog above this one.</summary>
    public void OpenAnother() => parentScene?.OpenDialog<DemoInfoDialog>(null, true, 160);
}
