namespace Game.story;

/// <summary>The battle's description generator; registered, but it generates nothing yet.</summary>
[DescGen((int)DescGenEnum.BattleDescGen)]
public sealed class BattleDescGen
{
}
