namespace Game.story;

/// <summary>The turn-list entries one phase of a battle turn fires: parallel conditions, effect lists and display texts.</summary>
internal sealed record TurnHooks(List<string> Conditions, List<List<string>> Effects, List<List<string>> Texts);
