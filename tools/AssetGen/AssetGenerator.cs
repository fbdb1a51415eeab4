/*
 * Plans the content files as pairs of a path and a delegate, then builds and writes them. Plan
 * renders nothing itself: it only collects delegates, which Run later calls from several threads
 * at once, so drawing and sound code reached from here must not depend on shared changing state.
 * Run keeps all results in memory and starts writing only when the last one is made.
 */
using System.Collections.Concurrent;
using System.Text;
using AssetGen.Audio;
using AssetGen.Imaging;
using AssetGen.Textures;

namespace AssetGen;

/// <summary>
/// Makes the game's sounds and pictures. Every asset follows only from its name and the
/// configuration, so two runs write the same bytes; assets are built in parallel and written in
/// name order.
/// </summary>
internal static class AssetGenerator
{
    /// <summary>One file to write: its path under the content folder (with extension) and how to make its bytes.</summary>
    public sealed record Asset(string Path, Func<byte[]> Make)
    {
        /// <summary>For a picture: how to draw it.</summary>
        public Func<Canvas>? Draw { get; init; }

        /// <summary>For a picture drawn nine-sliced: the border its layout nodes give it.</summary>
        public SliceBorder? Border { get; init; }
    }

    /// <summary>
    /// The fixed assets come first, then those that depend on the plan: cities, item pictures and
    /// guide pages. This order decides which entry survives when two share a path.
    /// </summary>
    public static IReadOnlyList<Asset> Plan(ContentPlan plan)
    {
        var assets = new List<Asset>();
        foreach (var (key, isMusic, make) in SoundBook.Clips)
        {
            // Render calls make each time, so every call starts from a new track and new voices,
            // and the bytes don't depend on earlier calls.
            assets.Add(new Asset($"Audio/{key}.wav", () => SoundBook.Render(make, isMusic)));
        }

        // The raw string carries the line endings of its source file, so they are set to one form
        // to keep the bytes equal on every checkout.
        assets.Add(new Asset("Audio/AudioMixer.json", () => Encoding.UTF8.GetBytes(SoundBook.MixerJson.ReplaceLineEndings("\n"))));

        Picture(assets, "Textures/UI/white", UiKit.WhiteSquare);
        Picture(assets, "Textures/UI/panel", () => UiKit.Panel(480, 320, 26), UiKit.PanelBorder);
        Picture(assets, "Textures/UI/panel_light", () => UiKit.PanelLight(480, 320, 26), UiKit.PanelBorder);
        Picture(assets, "Textures/UI/dialog", UiKit.Dialog, UiKit.DialogBorder);
        Picture(assets, "Textures/UI/ornament", UiKit.Ornament);
        // File names come from the enum's member names in lower case, so renaming a member moves
        // its picture and adding one plans another.
        foreach (var state in Enum.GetValues<UiKit.ButtonState>())
        {
            Picture(assets, $"Textures/UI/button_{state.ToString().ToLowerInvariant()}", () => UiKit.Button(state), UiKit.ButtonBorder);
        }

        Picture(assets, "Textures/UI/button_close", UiKit.CloseButton);
        Picture(assets, "Textures/UI/button_round", UiKit.RoundButton);
        Picture(assets, "Textures/UI/frame_select", UiKit.SelectFrame);
        Picture(assets, "Textures/UI/input", UiKit.InputField, UiKit.InputBorder);
        Picture(assets, "Textures/UI/slider_track", UiKit.SliderTrack, UiKit.SliderBorder);
        Picture(assets, "Textures/UI/slider_fill", UiKit.SliderFill, UiKit.SliderBorder);
        Picture(assets, "Textures/UI/slider_handle", UiKit.SliderHandle);
        Picture(assets, "Textures/UI/progress_track", UiKit.ProgressTrack, UiKit.ProgressBorder);
        Picture(assets, "Textures/UI/progress_fill", UiKit.ProgressFill, UiKit.ProgressBorder);
        Picture(assets, "Textures/UI/scroll_track", UiKit.ScrollTrack, UiKit.ScrollBorder);
        Picture(assets, "Textures/UI/scroll_handle", UiKit.ScrollHandle, UiKit.ScrollBorder);
        Picture(assets, "Textures/UI/toggle_off", () => UiKit.Toggle(false));
        Picture(assets, "Textures/UI/toggle_on", () => UiKit.Toggle(true));
        Picture(assets, "Textures/UI/row", UiKit.Row, UiKit.RowBorder);

        Picture(assets, "Textures/Bg/login", Backdrops.Login);
        Picture(assets, "Textures/Bg/hall", Backdrops.Hall);
        Picture(assets, "Textures/Bg/story", Backdrops.Story);
        Picture(assets, "Textures/Bg/plain", Backdrops.Plain);

        for (int grade = 0; grade <= 4; grade++)
        {
            // A for loop has one variable for all its turns, and the delegates run after the loop.
            // Without this copy each would see grade as 5.
            int g = grade;
            Picture(assets, $"Textures/props_{g}", () => Tiles.Quality(g));
        }

        Picture(assets, "Textures/Other/buttonBg", Tiles.RowButton, Tiles.RowButtonBorder);
        Picture(assets, "Textures/Other/applyAllow", Tiles.Allow);
        Picture(assets, "Textures/Other/applyReject", Tiles.Reject);
        Picture(assets, "Textures/Other/headPortrait", Tiles.Avatar);
        Picture(assets, "Textures/Other/copy", Tiles.CopyIcon);
        Picture(assets, "Textures/Other/password", Tiles.KeyIcon);
        Picture(assets, "Textures/Other/cancelAccount", Tiles.CancelAccountIcon);

        // A CityCount of 3 gives map_0 to map_2 and city_0 to city_2; zero gives none.
        for (int city = 0; city < plan.CityCount; city++)
        {
            int n = city;
            Picture(assets, $"Textures/Map/map_{n}", () => CityMaps.Map(n));
            Picture(assets, $"Textures/Map/city_{n}", () => CityMaps.Emblem(n));
        }

        foreach (var name in HallIcons.Names)
        {
            string icon = name;
            Picture(assets, $"Textures/Hall/{icon}", () => HallIcons.Draw(icon));
        }

        foreach (var item in plan.ItemPictures)
        {
            Picture(assets, item.Path, () => ItemIcons.Draw(item));
        }

        // The index picks both the path and the drawing, so reordering GuidePages changes which
        // drawing lands at which path.
        for (int page = 0; page < plan.GuidePages.Count; page++)
        {
            int p = page;
            Picture(assets, plan.GuidePages[p], () => GuidePages.Draw(p));
        }

        // A path named twice (an item picture that is also a fixed asset) is made once: the first wins.
        return assets.DistinctBy(a => a.Path, StringComparer.Ordinal).OrderBy(a => a.Path, StringComparer.Ordinal).ToList();
    }

    /// <summary>Builds every asset and writes it under <paramref name="outputRoot"/>; answers the paths written.</summary>
    public static IReadOnlyList<string> Run(string contentRoot, string outputRoot, TextWriter log)
    {
        var assets = Plan(ContentPlan.Read(contentRoot, log));
        var made = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        // If a delegate throws, this call throws after the running work ends, before any file is
        // written. Paths are unique by now, so no entry overwrites another.
        Parallel.ForEach(assets, asset => made[asset.Path] = asset.Make());
        foreach (var asset in assets)
        {
            // Existing files are overwritten, but files that are no longer planned stay in the
            // folder.
            string target = Path.Combine(outputRoot, asset.Path.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, made[asset.Path]);
        }

        // These are the planned paths, with forward slashes and relative to the output root.
        return assets.Select(a => a.Path).ToList();
    }

    /// <summary>
    /// Takes the path without its extension. Make and Draw each draw a new canvas when called; the
    /// border is only carried along and doesn't affect the PNG bytes.
    /// </summary>
    private static void Picture(List<Asset> assets, string resourcePath, Func<Canvas> draw, SliceBorder? border = null) =>
        assets.Add(new Asset(resourcePath + ".png", () => draw().ToPng()) { Draw = draw, Border = border });
}
