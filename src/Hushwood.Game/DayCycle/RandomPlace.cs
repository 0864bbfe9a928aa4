using Hushwood.Platform.Scenes;

namespace Hushwood.Game.DayCycle;

/// <summary>Draws one of a few places once per game, when the component first runs, and switches that place on.</summary>
public static class RandomPlace
{
    /// <summary>A whole number from 1 to <c>places.Length</c>; the place of that number is activated (a missing one is logged).</summary>
    public static int Pick(Component host, params SceneObject?[] places)
    {
        int number = host.Engine.Random.Range(1, places.Length + 1);
        var place = places[number - 1];
        if (place.Exists()) place!.SetActive(true);
        else host.Engine.Log.Write($"{host}: place {number} is not set, nothing is laid out there");
        return number;
    }
}

/// <summary>Lays the key in one of its three places for the whole game.</summary>
public sealed class RandomKeyPlace : Component
{
    public SceneObject? keyPlace1, keyPlace2, keyPlace3;
    public float number;

    protected override void Start() => number = RandomPlace.Pick(this, keyPlace1, keyPlace2, keyPlace3);
}

/// <summary>Lays the crowbar in one of its three places for the whole game.</summary>
public sealed class RandomKofotPlace : Component
{
    public SceneObject? kofotPlace1, kofotPlace2, kofotPlace3;
    public float number;

    protected override void Start() => number = RandomPlace.Pick(this, kofotPlace1, kofotPlace2, kofotPlace3);
}

/// <summary>Sets out the can in one of its four places for the whole game.</summary>
public sealed class RandomDunkPlace : Component
{
    public SceneObject? dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4;
    public float number;

    protected override void Start() => number = RandomPlace.Pick(this, dunkPlace1, dunkPlace2, dunkPlace3, dunkPlace4);
}
