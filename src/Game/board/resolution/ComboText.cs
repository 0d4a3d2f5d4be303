/// <summary>The text shown when a chain of cascades ends: three or more, four or more, six or more cascades.</summary>
public enum ComboText
{
    Nice = 0,
    Great = 1,
    Excellent = 2,
}
