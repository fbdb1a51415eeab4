/*
 * Seeds the story record for a fight by copying faction, health, attack and defence from the game
 * record as unparsed text. Both argument lists are ignored.
 */
namespace Game.story.effects;

/// <summary>Effect 15: takes the player's fighting values from the progress record into the story state (the snapshot stays).</summary>
[EventEffect((int)EventEffectEnum.InitStory, "take the player's values into the story")]
public sealed class InitStory : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        var game = EffectRecords.Game;
        var story = EffectRecords.Story;
        story.setValue("OPrint", "-1");
        story.setValue("OName", "Me");
        story.setValue("OType", game.Text("faction"));
        // One source fills both limit and current value: strHp "80" gives 80 of 80, and sanHp
        // works likewise.
        story.setValue("OStrHpUpLmt", game.Text("strHp"));
        story.setValue("OStrHp", game.Text("strHp"));
        story.setValue("OSanHpUpLmt", game.Text("sanHp"));
        story.setValue("OSanHp", game.Text("sanHp"));
        story.setValue("OStrAtk", game.Text("strAtk"));
        story.setValue("OStrDen", game.Text("strDen"));
        story.setValue("OSanAtk", game.Text("sanAtk"));
        story.setValue("OSanDen", game.Text("sanDen"));
        // Overwrites whatever an earlier story left under these two keys.
        story.setValue("CleStrPro", "0");
        story.setValue("CleSanPro", "0");
    }
}
