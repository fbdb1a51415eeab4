using Game.seam;
using Platform.Windows;

namespace Game.story.effects;

/// <summary>Effect 3: puts the player in the seal state (not committed) and opens the props window over the story.</summary>
[EventEffect((int)EventEffectEnum.UseForSeal, "open the props window to seal")]
public sealed class UseForSeal : IEventEffect
{
    public void excuteEffect(List<string> outputArgs, List<string> inputputArgs)
    {
        EffectRecords.User.setValue("signState", "InSeal");
        UiSeam.ShowWindow(WindowEnum.HallObjectWindow, WindowLayer.Center);
    }
}
