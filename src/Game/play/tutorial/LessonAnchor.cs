/// <summary>What a lesson's hand is placed by: a board cell, or one of the three in-game booster buttons.</summary>
public enum LessonAnchor
{
    Cell,
    BoosterButton1,
    BoosterButton2,
    BoosterButton3,
}
