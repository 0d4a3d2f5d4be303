/// <summary>A blocker that boosters ignore and the collectable check looks past.</summary>
public class Unbreakable : SpecialBlock
{
}
