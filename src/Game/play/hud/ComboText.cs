/// <summary>The words of praise shown over the board after a good cascade.</summary>
public enum ComboText
{
    /// <summary>"Nice".</summary>
    Nice,
    /// <summary>"Great".</summary>
    Great,
    /// <summary>"Excellent".</summary>
    Excellent,
}
