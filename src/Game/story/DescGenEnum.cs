namespace Game.story;

/// <summary>The description generators' ids.</summary>
public enum DescGenEnum
{
    BattleDescGen = 0,
}
