using Hushwood.Game.Caught;
using Hushwood.Game.Doors;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Settings;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Prompts;

/// <summary>
/// Puts the desktop prompt on the game's screen: its lines by the crosshair and in the corner, and the words of the
/// buttons that change with what the player looks at (the hand names the item, the door button opens or closes,
/// the crouch button stands him up again).
/// </summary>
public static class PromptsWiring
{
    /// <summary>The order of the lines: what the player looks at first, what he carries, then crouching.</summary>
    public static readonly string[] Order =
    {
        GameActions.Use, GameActions.Door, GameActions.Hide, GameActions.Climb, GameActions.ReleaseTrap,
        GameActions.Fire, GameActions.Throw, GameActions.Drop, GameActions.Crouch,
    };

    const int PromptOrder = 25;
    static readonly Rgba PromptColour = new(0.93f, 0.89f, 0.8f, 0.92f);

    public sealed record Parts(ActionPrompts Prompts, Text CrosshairLines, Text CornerLine);

    public static Parts Attach(Scene scene, Hud hud, ItemsWiring.Parts items, openDoors doorProbe)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(doorProbe);

        var holder = hud.Canvas.CreateChild(HudNames.DesktopPrompt);
        // to the right of the crosshair, its lines centred on the crosshair's height
        var lines = holder.CreateChild(HudNames.CrosshairPrompt).AddComponent(new Text
        {
            Rect = new UiRect(0.522f, 0.38f, 0.4f, 0.24f), Size = 0.03f, Align = TextAlign.Left, Color = PromptColour, SortOrder = PromptOrder,
        });
        var corner = holder.CreateChild(HudNames.CornerPrompt).AddComponent(new Text
        {
            Rect = new UiRect(0.015f, 0.015f, 0.3f, 0.05f), Size = 0.024f, Align = TextAlign.Left, Color = PromptColour.WithAlpha(0.6f), SortOrder = PromptOrder,
        });
        var prompts = holder.AddComponent(new ActionPrompts
        {
            crosshairLines = lines, cornerLine = corner, order = Order, cornerActions = new[] { GameActions.Options },
        });

        var inventory = items.Inventory;
        var probe = items.Probe;
        hud.PickUpButton.AddComponent(new PromptWords { words = () => HandWords(inventory, probe.OfferedItem) });
        hud.OpenDoorButton.AddComponent(new PromptWords { words = () => DoorWords(doorProbe.offeredTag, doorProbe.offeredUnlocks) });
        // the crouching itself is wired with Mortha's eyes, later: ask the button each time
        var crouchButton = hud.CrouchButton;
        crouchButton.AddComponent(new PromptWords { words = () => crouchButton.GetComponent<ICrouchState>() is { PlayerHukarSig: true } ? "Stand up" : "Crouch" });
        return new Parts(prompts, lines, corner);
    }

    /// <summary>
    /// "Take" and the name the probe shows (or, for a thing with no name under the crosshair such as the teddy or the
    /// vase, its own name), or "Use" and what is in the hand when the hand works a lock or a holder.
    /// </summary>
    public static string HandWords(InventoryController inventory, ItemInfo? offered = null)
    {
        foreach (var (_, text) in inventory.nameTexts)
            if (text.Exists() && text.ActiveInHierarchy && text.GetComponent<Text>() is { Value.Length: > 0 } name)
                return "Take " + Lower(name.Value);
        if (offered != null) return "Take " + Lower(offered.Label);
        return inventory.Held is { } held ? "Use " + Lower(ItemCatalog.Of(held).Label) : "Use";
    }

    /// <summary>
    /// Open what is shut, close what is open; anything else the door button works is used. A locked or blocked door
    /// is offered nothing (the key would only rattle it), unless the key in hand unlocks it.
    /// </summary>
    public static string DoorWords(string? tag, bool unlocks = false)
    {
        if (string.IsNullOrEmpty(tag)) return "Use";
        if (tag == "window") return "Climb through";
        if (tag.Contains("locked", StringComparison.OrdinalIgnoreCase) || tag.Contains("blocked", StringComparison.OrdinalIgnoreCase)) return unlocks ? "Unlock" : "";
        if (tag.EndsWith("open", StringComparison.OrdinalIgnoreCase)) return "Close";
        if (tag.EndsWith("closed", StringComparison.OrdinalIgnoreCase) || tag.EndsWith("close", StringComparison.OrdinalIgnoreCase)) return "Open";
        if (tag == "giljotinspak") return "Pull lever";
        if (tag == "remotecontrol") return "Take remote";
        return "Use";
    }

    /// <summary>"Crowbar" reads "crowbar" after a verb.</summary>
    static string Lower(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];
}
