using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes.House;
using Hushwood.Game.Tests.Captors;
using Hushwood.Game.Tests.Player;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Input;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;
using Hushwood.Runner;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Tests.Weapons;

/// <summary>
/// The real house with Mortha awake and a player who arms himself there: the weapon and its load are laid at his
/// feet, as they lie in the house, and he takes them with the hand button; he aims with his look and fires with the
/// left mouse button or the on-screen buttons. The sounds that start are kept, by clip name.
/// </summary>
sealed class ArmedPlayer
{
    public const float Frame = MorthaInHouse.Frame;
    static readonly ItemArt Art = new GameContent().Items;

    public ArmedPlayer(int seed = 5)
    {
        House = new MorthaInHouse(seed);
        House.UntilSheWakes();
        Hands = new PlayerDriver(House.Engine);
        AudioSystem.Of(House.Engine)!.Started += s => Sounds.Add(s.Clip.Name);
        Inventory = House.Find(HouseNames.GameController).GetComponent<InventoryController>()!;
    }

    public MorthaInHouse House { get; }
    public PlayerDriver Hands { get; }
    public InventoryController Inventory { get; }
    public List<string> Sounds { get; } = new();
    public Scene Scene => House.Scene;

    /// <summary>The corridor of the ground floor, where she stands at its west end looking away and he at its east end.</summary>
    public static readonly Vector3 MorthaInCorridor = new(14f, GroundY, 12f), PlayerInCorridor = new(23f, GroundY, 12f);

    /// <summary>Mortha's chest, where he aims.</summary>
    public Vector3 MorthaChest => House.Ai.Owner.Transform.Position + new Vector3(0f, 1.8f, 0f);

    /// <summary>Lays a thing of the house (by its tag) in front of him and takes it with the hand button.</summary>
    public SceneObject Take(string tag)
    {
        var player = House.Player.Transform;
        var forward = Vector3.Normalize(new Vector3(player.Forward.X, 0f, player.Forward.Z));
        var feet = Hands.Feet;
        var thing = Items.Lying(Scene, Art, tag, tag + "Laid", null, feet + forward * 1.2f + new Vector3(0f, 0.02f, 0f), 90f);
        House.Frames(2);
        Hands.TakeInView(thing);
        House.Frames(2);
        return thing;
    }

    public bool Showing(string name) => House.Find(name).ActiveInHierarchy;

    /// <summary>Turns to the point and lets a frame pass.</summary>
    public void Aim(Vector3 at) => Hands.LookAt(at);

    /// <summary>Clicks an on-screen button, which must be showing.</summary>
    public void Press(string name)
    {
        Assert.True(Showing(name), $"{name} should show");
        House.Find(name).GetComponent<Button>()!.Click();
        House.Frames(1);
    }

    /// <summary>A click of the left mouse button while he looks with the mouse, and a few frames after it.</summary>
    public void Click()
    {
        House.Engine.InputSource = new LeftClick();
        House.Frames(4);
        House.Engine.InputSource = null;
    }

    /// <summary>A key held down for one frame, as the window reports it.</summary>
    public void Tap(Key key)
    {
        House.Engine.InputSource = new KeyTap(key);
        House.Frames(4);
        House.Engine.InputSource = null;
    }

    sealed class LeftClick : IInputSource
    {
        int _frame;

        public void Poll(InputState state, float unscaledDelta)
        {
            state.PointerCaptured = true;
            state.SetPointerButton(PointerButton.Left, _frame++ == 0);
        }
    }

    sealed class KeyTap(Key key) : IInputSource
    {
        int _frame;

        public void Poll(InputState state, float unscaledDelta) => state.SetKey(key, _frame++ == 0);
    }
}
