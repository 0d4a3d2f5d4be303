/// <summary>What a level's limit counts: moves, or time (read and kept; no rule counts time down).</summary>
public enum LimitType
{
    Moves = 0,
    Time = 1,
}
