/*
 * Checks how a TextField gains and loses focus, filters typed text and reports the end of an edit,
 * using taps and text fed to a headless host. Field builds a canvas with one field and collects
 * what OnEndEdit sends, so a test sees both the final text and how often an edit ended.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Tests.UI;

public class TextFieldTests
{
    private static (HeadlessHost host, TextField field, List<string> ended) Field(bool digitsOnly = false, int limit = 0)
    {
        var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var o = new SceneObject("Field", canvas, ui: true);
        // Centred on a 720×1280 screen, the field covers x 260 to 460 and y 600 to 680: a tap at
        // (360, 640) hits it and one at (50, 50) misses.
        o.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        o.AddComponent<Image>();
        var field = o.AddComponent<TextField>();
        field.Display = new SceneObject("Text", o, ui: true).AddComponent<Text>();
        field.DigitsOnly = digitsOnly;
        field.CharacterLimit = limit;
        var ended = new List<string>();
        field.OnEndEdit += ended.Add;
        host.Step();
        return (host, field, ended);
    }

    [Fact]
    public void AClickTakesTheKeyboardTypingEditsAndEnterEndsTheEdit()
    {
        var (host, field, ended) = Field();
        host.Type("ignored");
        host.Step();
        Assert.Equal("", field.Value);

        host.Tap(new Vector2(360, 640));
        Assert.True(field.Focused);
        host.Type("12x");
        host.Step();
        host.Type("\b4");
        host.Step();
        // The backspace takes the x away before the 4 is added. The bar shown while focused
        // belongs to Display only, not to Value.
        Assert.Equal("124", field.Value);
        Assert.Equal("124|", field.Display!.Value);

        host.Type("\n5");
        host.Step();
        // The line break ends the edit at once, so the 5 behind it in the same text is dropped.
        Assert.Equal(["124"], ended);
        Assert.False(field.Focused);
        Assert.Equal("124", field.Display.Value);
    }

    [Fact]
    public void DigitsOnlyAndTheLimitHoldAndAClickElsewhereEndsTheEdit()
    {
        var (host, field, ended) = Field(digitsOnly: true, limit: 3);
        field.Focus();
        host.Type("a1b2-34");
        host.Step();
        // Refused characters use up none of the limit: 1, 2 and 3 fill it, and the 4 no longer
        // fits.
        Assert.Equal("123", field.Value);
        host.Tap(new Vector2(50, 50));
        Assert.Equal(["123"], ended);
    }
}
