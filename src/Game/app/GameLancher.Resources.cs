using System.Globalization;
using Platform;
using Platform.Logging;
using Platform.Resources;
using Platform.Settings;
using Platform.Tasks;

namespace Game.app;

public sealed partial class GameLancher
{
    public const string CheckingResources = "正在执行资源检查";
    public const string ResourcesChecked = "资源检查完毕";
    public const string CheckingUpdate = "正在检查更新";
    public const string UpdateChecked = "更新检查完毕";
    public const string ProgressFormat = "{0}KB / {1}KB";

    // One update run's figures, shared by its progress and end callbacks.
    private sealed class UpdateRun
    {
        public bool sized;
        public float totalSize;
        public float curDoanloadSize;
    }

    /// <summary>The packaged platform folder: the content folder is the packaged folder of the desktop's platform.</summary>
    public static string PackagedPlatformFolder => Engine.App.PackagedFolder;

    /// <summary>Where the copied and updated files live: the data folder's platform folder.</summary>
    public static string DataPlatformFolder => Path.Combine(Engine.App.DataFolder, Engine.App.Capabilities.PlatformFolder);

    /// <summary>
    /// Copies the packaged files when the data folder has no platform folder, or when the packaged
    /// list differs from the one copied last (a new build: its files would otherwise stay hidden
    /// behind the old copies); otherwise goes straight to the update.
    /// </summary>
    public void startOnclick()
    {
        Log.Engine(Engine.App.DataFolder);
        if (Directory.Exists(DataPlatformFolder) && CopiedListIsCurrent())
            startHotifixServerUpdate();
        else
            Engine.Tasks.Start(streamingAssetsToPersistence(startHotifixServerUpdate));
    }

    private static bool CopiedListIsCurrent()
    {
        try
        {
            var copied = Path.Combine(DataPlatformFolder, ResourceList.FileName);
            var packaged = Path.Combine(PackagedPlatformFolder, ResourceList.FileName);
            return File.Exists(copied) && File.Exists(packaged) && File.ReadAllText(copied) == File.ReadAllText(packaged);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The copy task, one step per frame and one file at a time. The copied list is written after
    /// the last file, so a copy that breaks off is run again at the next start.
    /// </summary>
    public IEnumerator<Wait?> streamingAssetsToPersistence(Action callback)
    {
        Log.Engine("【资源包】执行母包资源检测逻辑！");
        Show(CheckingResources);
        var source = PackagedPlatformFolder;
        var target = DataPlatformFolder;
        var sourceList = Path.Combine(source, ResourceList.FileName);
        var targetList = Path.Combine(target, ResourceList.FileName);
        Log.Engine("streamingAssetsToPersistence   " + sourceList + "   " + targetList);

        var reading = File.ReadAllTextAsync(sourceList);
        yield return Wait.Until(() => reading.IsCompleted);
        if (!reading.IsCompletedSuccessfully)
        {
            Log.EngineError("【母包资源检测】拷贝失败,不存在：" + sourceList);
            Show(ResourcesChecked);
            callback();
            yield break;
        }
        var listText = reading.Result;
        foreach (var line in ResourceList.Lines(listText))
        {
            var fields = line.Split(',');
            if (fields.Length < 3)
                continue;
            var relative = fields[2];
            var from = ResourcePath.TargetUnder(source, relative);
            var to = ResourcePath.TargetUnder(target, relative);
            if (from == null || to == null)
            {
                Log.EngineError("【母包资源检测】复制失败:" + relative);
                continue;
            }
            var copying = Task.Run(() =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(from, to, overwrite: true);
            });
            yield return Wait.Until(() => copying.IsCompleted);
            if (copying.IsCompletedSuccessfully)
                Log.Engine("【母包资源检测】复制成功:" + relative);
            else
            {
                Log.EngineError("【母包资源检测】复制失败:" + relative);
                DeleteStaleCopy(to, relative);
            }
        }
        yield return Wait.Frame;
        WriteCopiedList(targetList, listText);
        Show(ResourcesChecked);
        callback();
    }

    // An older build's copy left behind would be read ahead of the packaged file, and once the list
    // is written nothing copies it again: without it the packaged file is what the game reads.
    private static void DeleteStaleCopy(string path, string relative)
    {
        if (!File.Exists(path))
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.EngineError("【母包资源检测】旧文件删除失败:" + relative + " (" + exception.GetType().Name + ")");
        }
    }

    private static void WriteCopiedList(string path, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.EngineError("【母包资源检测】拷贝失败,不存在：" + path);
        }
    }

    /// <summary>Runs the resource update against the update server and shows its progress.</summary>
    public void startHotifixServerUpdate()
    {
        if (processSlider != null)
            processSlider.Value = 0f;
        Show(CheckingUpdate);
        var run = new UpdateRun();
        var address = ResourceVersionControl.AddressFor(Engine.Settings.Get(SettingKeys.UpdateServerBase));
        ResourceVersionControl.Begin(address, (current, list) =>
        {
            if (!run.sized)
            {
                run.sized = true;
                run.totalSize = list.Sum(entry => entry.SizeKB);
                run.curDoanloadSize = 0f;
            }
            run.curDoanloadSize += current.SizeKB;
            if (processSlider != null)
                processSlider.Value = run.totalSize > 0f ? run.curDoanloadSize / run.totalSize : 1f;
            Show(string.Format(CultureInfo.InvariantCulture, ProgressFormat, Plain(run.curDoanloadSize), Plain(run.totalSize)));
        }, (status, message) =>
        {
            if (status != ResourceUpdateEnd.Success)
            {
                Show(message);
                return;
            }
            Show(UpdateChecked);
            if (processSlider != null)
                processSlider.Value = 1f;
            getLaunch();
        });
    }

    private static string Plain(float kilobytes) => kilobytes.ToString("0.##", CultureInfo.InvariantCulture);
}
