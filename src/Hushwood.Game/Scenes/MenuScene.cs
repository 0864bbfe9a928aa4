using Hushwood.Game.Content;
using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>The menu: the title over the house's mark and the button that starts a game.</summary>
public static class MenuScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent<Camera>();
        cam.ClearColor = new Rgba(0.03f, 0.02f, 0.03f);

        var canvas = scene.CreateObject("Canvas");
        var back = canvas.CreateChild("Menubackground").AddComponent<Image>();
        back.Color = new Rgba(0.05f, 0.03f, 0.04f);

        var mark = canvas.CreateChild("MenuLogo").AddComponent<Image>();
        mark.Rect = new UiRect(0.5f, 0.08f, 0f, 0.38f);
        mark.AspectWidthInHeights = 0.38f;
        mark.Sprite = content.LogoPlain;
        mark.Color = new Rgba(1, 1, 1, 0.85f);

        var title = canvas.CreateChild("Title").AddComponent<Text>();
        title.Rect = new UiRect(0, 0.47f, 1, 0.1f);
        title.Value = "HUSHWOOD";
        title.Size = 0.09f;
        title.Color = new Rgba(0.82f, 0.74f, 0.62f);

        var subtitle = canvas.CreateChild("Subtitle").AddComponent<Text>();
        subtitle.Rect = new UiRect(0, 0.57f, 1, 0.05f);
        subtitle.Value = "Five days. Four ways out. Keep quiet.";
        subtitle.Size = 0.035f;
        subtitle.Color = new Rgba(0.6f, 0.55f, 0.5f);

        var buttonObj = canvas.CreateChild("ContinueButton");
        var button = buttonObj.AddComponent<Button>();
        button.Rect = new UiRect(0.38f, 0.68f, 0.24f, 0.1f);
        button.Color = new Rgba(0.35f, 0.08f, 0.07f);
        button.KeyHint = "Enter";
        var label = buttonObj.CreateChild("ContinueLabel").AddComponent<Text>();
        label.Value = "Play";
        label.Size = 0.05f;

        var loading = canvas.CreateChild("LoadingScreen");
        loading.AddComponent<Image>().Color = Rgba.Black;
        var loadingText = loading.CreateChild("LoadingText").AddComponent<Text>();
        loadingText.Rect = new UiRect(0, 0.45f, 1, 0.1f);
        loadingText.Value = "Loading…";
        loading.SetActive(false);

        var start = buttonObj.AddComponent<ClickContinueButton>();
        start.btn1 = button;
        start.button = buttonObj;
        start.LoadingScreen = loading;
    }
}
