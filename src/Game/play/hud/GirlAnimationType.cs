/// <summary>What the display's character plays: its greeting, a prompt towards a suggested move, or joy.</summary>
public enum GirlAnimationType
{
    Idle,
    Prompt,
    Happy,
}
