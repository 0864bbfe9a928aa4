using Hushwood.Game.Scenes;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Captions;

/// <summary>Puts the sound captions on the game's screen: three lines low in the middle, clear of the thumb buttons.</summary>
public static class CaptionsWiring
{
    const int CaptionOrder = 105; // over the fading black of a morning, under the day's title; cleared while the black covers the view
    const float Top = 0.665f, Pitch = 0.05f, Height = 0.042f;

    public static SoundCaptions Attach(Scene scene, Hud hud)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hud);
        var holder = hud.Canvas.CreateChild(HudNames.SoundCaptions);
        var texts = new Text[CaptionLines.MaxLines];
        var backs = new Image[CaptionLines.MaxLines];
        for (int i = 0; i < texts.Length; i++)
        {
            var slot = holder.CreateChild("captionLine" + (i + 1));
            backs[i] = slot.AddComponent(new Image
            {
                Rect = new UiRect(0.3f, Top + i * Pitch, 0.4f, Height), Color = new Rgba(0f, 0f, 0f, 0f), SortOrder = CaptionOrder, RaycastTarget = false,
            });
            texts[i] = slot.CreateChild("captionWords" + (i + 1)).AddComponent(new Text
            {
                Rect = UiRect.Full, Size = 0.03f, Color = new Rgba(0.96f, 0.93f, 0.86f), SortOrder = CaptionOrder + 1,
            });
            slot.SetActive(false);
        }
        return holder.AddComponent(new SoundCaptions
        {
            lineTexts = texts, lineBacks = backs, blackScreen = hud.BlackScreen, dayCards = hud.DayCaptions.Select(c => c.image).ToArray(),
        });
    }
}
