using Brackwen.Utils;

/// <summary>The dialog the demo stacks over <see cref="DemoDialog"/>.</summary>
public class DemoInfoDialog : BaseDialog
{
}
