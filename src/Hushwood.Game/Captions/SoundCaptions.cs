using Hushwood.Game.Settings;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Captions;

/// <summary>
/// Captions for the sounds that matter (the option "captions", off until set to 1): each sound the audio system
/// starts whose clip has words in <see cref="CaptionTable"/> puts a line at the bottom of the screen, marked with
/// the side of the player it comes from (and the floor, when it is above or below him). A positioned sound too far off to be heard gets none. The lines fade in
/// real time, so they read the same while the game is paused.
/// </summary>
public sealed class SoundCaptions : Component
{
    /// <summary>The line objects, top to bottom; the newest caption is on the lowest.</summary>
    public Text[] lineTexts = Array.Empty<Text>();
    /// <summary>The dark band behind each line, in the same order; a line's text sits on its band's object.</summary>
    public Image[] lineBacks = Array.Empty<Image>();

    /// <summary>Optional: the screen that goes black for the night and a catch. While it covers the view the
    /// captions are cleared and none are put up.</summary>
    public Image? blackScreen;
    /// <summary>Optional: the days' cards (their rules fade in with the day's title). While one is up, no caption shows over it.</summary>
    public Image[] dayCards = Array.Empty<Image>();

    public const float BackAlpha = 0.45f;
    /// <summary>The black screen this opaque covers the view.</summary>
    public const float BlackAlpha = 0.9f;

    readonly CaptionLines _lines = new();
    AudioSystem? _audio;

    public IReadOnlyList<CaptionLines.Line> Lines => _lines.Lines;

    public static bool On(Platform.Settings.ISettingsStore settings) => settings.GetInt(SettingsKeys.Captions) == 1;

    protected override void Start()
    {
        if (lineTexts.Length == 0) throw new MissingReferenceException($"\"{Owner.Name}\" has a {nameof(SoundCaptions)} with no {nameof(lineTexts)} to write on");
        foreach (var text in lineTexts) this.Require(text);
    }

    protected override void OnEnable()
    {
        _audio = AudioSystem.Of(Engine);
        if (_audio != null) _audio.Started += Heard;
    }

    protected override void OnDisable()
    {
        if (_audio != null) _audio.Started -= Heard;
        _audio = null;
    }

    protected override void Update()
    {
        if (!On(Engine.Settings) || Covered()) _lines.Clear();
        _lines.Advance(Time.UnscaledDeltaTime);
        Show();
    }

    void Heard(SoundStart sound)
    {
        if (!On(Engine.Settings) || _audio == null || Covered()) return;
        var words = CaptionTable.For(sound.Clip.Name);
        if (words == null) return;
        var ears = _audio.Listener;
        var side = CaptionSide.None;
        var floor = CaptionFloor.Same;
        if (sound.Positioned)
        {
            float reach = sound.Source?.MaxDistance ?? AudioSystem.PointMaxDistance;
            if (System.Numerics.Vector3.Distance(sound.Position, ears.Position) > reach) return;
            side = CaptionSides.Of(ears.Position, ears.Forward, ears.Right, sound.Position);
            floor = CaptionSides.FloorOf(ears.Position, sound.Position);
        }
        _lines.Add(words, side, floor);
        Show();
    }

    readonly List<Image> _otherBlacks = new();

    /// <summary>Another screen that blacks out the whole view while it shows (the thing in the water's catch has one of its own).</summary>
    public void AlsoCoveredBy(Image black)
    {
        ArgumentNullException.ThrowIfNull(black);
        _otherBlacks.Add(black);
    }

    static bool Black(Image? image, float alpha) => image != null && image.Owner.ActiveInHierarchy && image.Enabled && image.Color.A >= alpha;

    /// <summary>The view is black for the night or a catch, or a day's card is up.</summary>
    bool Covered()
    {
        if (Black(blackScreen, BlackAlpha)) return true;
        foreach (var black in _otherBlacks)
            if (Black(black, BlackAlpha)) return true;
        foreach (var card in dayCards)
            if (card != null && card.Owner.ActiveInHierarchy && card.Enabled && card.Color.A > 0.01f) return true;
        return false;
    }

    /// <summary>The lines fill the slots from the bottom up, newest lowest.</summary>
    void Show()
    {
        var lines = _lines.Lines;
        int slots = lineTexts.Length;
        for (int slot = 0; slot < slots; slot++)
        {
            int line = lines.Count - slots + slot;
            var text = lineTexts[slot];
            var back = slot < lineBacks.Length ? lineBacks[slot] : null;
            bool shown = line >= 0;
            var holder = back?.Owner ?? text.Owner;
            if (holder.ActiveSelf != shown) holder.SetActive(shown);
            if (!shown) continue;
            var l = lines[line];
            string value = l.Text;
            if (text.Value != value) text.Value = value;
            text.Color = text.Color.WithAlpha(l.Alpha);
            if (back != null) back.Color = back.Color.WithAlpha(BackAlpha * l.Alpha);
        }
    }
}
