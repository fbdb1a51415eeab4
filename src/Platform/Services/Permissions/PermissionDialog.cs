/*
 * Builds a modal permission question from overlay nodes and reports the button pressed through a
 * callback. Show returns as soon as the nodes exist; the answer comes later, when a button's click
 * handler calls Choose. The three buttons share that local function and its flag, so one dialog
 * gives at most one answer. Saving the answer is left to the caller.
 */
using Platform.Scene;

namespace Platform.Services.Permissions;

/// <summary>
/// The system's permission question, drawn by the platform on the canvas's top layer in the plain
/// look of a device dialog: what is asked, and allow, deny and deny-for-good.
/// </summary>
public static class PermissionDialog
{
    public const string NodeName = "PermissionDialog";

    public static void Show(string permission, Action<PermissionAnswer> answered)
    {
        // The cover spans the canvas and takes pointer events, so the game beneath cannot be
        // clicked while the question is open.
        var cover = OverlayNodes.Cover(NodeName, new Color(0, 0, 0, 0.45f));
        var panel = OverlayNodes.Centred(cover, "panel", 0, 0, 760, 580);
        OverlayNodes.Paint(panel, new Color(0.97f, 0.97f, 0.97f));
        OverlayNodes.Write(OverlayNodes.Centred(panel, "message", 0, 180, 660, 150),
            "要允许本应用" + Describe(permission) + "吗？", 34, OverlayNodes.Ink);
        OverlayNodes.Write(OverlayNodes.Centred(panel, "permission", 0, 90, 660, 40), permission, 20, new Color(0.45f, 0.45f, 0.45f));
        // Captured by all three click handlers; later clicks find it set and are ignored.
        var done = false;
        void Choose(PermissionAnswer answer)
        {
            if (done)
                return;
            done = true;
            // The dialog goes before the callback runs, so an exception in the callback cannot
            // leave the cover blocking the game.
            cover.Destroy();
            answered(answer);
        }
        var button = new Color(0.97f, 0.97f, 0.97f);
        // Buttons are 80 high and 90 apart, which leaves gaps of 10.
        OverlayNodes.Button(panel, "allowButton", "允许", 0, -10, 660, 80, button, OverlayNodes.Accent, () => Choose(PermissionAnswer.Granted));
        OverlayNodes.Button(panel, "denyButton", "拒绝", 0, -100, 660, 80, button, OverlayNodes.Accent, () => Choose(PermissionAnswer.Denied));
        OverlayNodes.Button(panel, "denyForGoodButton", "拒绝，不要再询问", 0, -190, 660, 80, button, OverlayNodes.Accent, () => Choose(PermissionAnswer.DeniedForGood));
    }

    private static string Describe(string permission) => permission switch
    {
        "android.permission.ACCESS_FINE_LOCATION" or "android.permission.ACCESS_COARSE_LOCATION" => "获取此设备的位置信息",
        "android.permission.READ_EXTERNAL_STORAGE" => "读取设备上的照片、媒体内容和文件",
        "android.permission.WRITE_EXTERNAL_STORAGE" => "修改或删除设备上的照片、媒体内容和文件",
        _ => "使用这项权限",
    };
}
