namespace Game.story;

/// <summary>A numbered event effect, called by name from effect statements.</summary>
public interface IEventEffect
{
    /// <summary>Runs the effect; the outputs name the paths it writes, the inputs hold its values. Either list may be changed.</summary>
    void excuteEffect(List<string> outputArgs, List<string> inputputArgs);
}
