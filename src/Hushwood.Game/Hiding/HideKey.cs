using System.Numerics;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Hiding;

/// <summary>
/// The desktop's hide key (H, or the gamepad's top button): it presses the hide button of the place the player lies
/// in, or else of the nearest place in reach whose button shows, so two places side by side never take him at once.
/// The buttons show the key as their hint.
/// </summary>
public sealed class HideKey : Component
{
    /// <summary>A hide button, the place it stands for (where he gets out again), and whether he hides there now.</summary>
    public sealed record Place(Button Button, Transform At, Func<bool> Hiding);

    public string action = Settings.GameActions.Hide;
    public SceneObject? player;
    public readonly List<Place> places = new();
    int _hintVersion = -1;

    protected override void Update()
    {
        var input = Engine.DesktopInput;
        if (input.Bindings.Version != _hintVersion)
        {
            _hintVersion = input.Bindings.Version;
            foreach (var p in places) p.Button.KeyHint = input.Bindings.Hint(action);
        }
        if (!input.WasPressed(action)) return;
        Chosen()?.Button.Click();
    }

    Place? Chosen()
    {
        foreach (var p in places)
            if (p.Hiding() && p.Button.IsPressable) return p;
        if (player == null || !player.ActiveInHierarchy) return null;
        var at = player.Transform.Position;
        Place? best = null;
        float bestDistance = float.MaxValue;
        foreach (var p in places)
        {
            if (!p.Button.IsPressable) continue;
            float d = Vector3.DistanceSquared(p.At.Position, at);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }
        return best;
    }
}
