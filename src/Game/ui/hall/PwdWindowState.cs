using Platform.Windows;

namespace Game.ui.hall;

/// <summary>The password window's captions, the current password's mask and the new one's hint.</summary>
public sealed class PwdWindowState : BindableState
{
    [ChildPath("curPwdText")]
    public string curPwdText = "";

    [ChildPath("curPwd")]
    public string curPwd = "";

    [ChildPath("newPwdText")]
    public string newPwdText = "";

    [ChildPath("newPwdInput/Placeholder")]
    public string newPwdInputPlaceText = "";

    [ChildPath("changeButton/Text")]
    public string changeButtonText = "";
}
