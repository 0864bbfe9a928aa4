using System.Numerics;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>
/// The pepper spray's cloud. Each puff bursts out in front of the view the player sprays from (the coffin's, the
/// car's, or his own) and spreads; Mortha caught in it stops and claws at her eyes, once a puff.
/// </summary>
public sealed class PepperCloud : Component
{
    /// <summary>The views the spray can be used from; the first one showing is sprayed from.</summary>
    public Transform[] views = Array.Empty<Transform>();
    /// <summary>How far in front of the view the cloud bursts, and how far it spreads.</summary>
    public float ahead = 1.2f, radius = 1.8f;
    /// <summary>The cloud's puffs of mist, which swell as it spreads.</summary>
    public Transform[] mist = Array.Empty<Transform>();

    bool _reached;
    float _age;
    Vector3[] _mistScale = Array.Empty<Vector3>();

    protected override void Awake() => _mistScale = mist.Select(m => m.LocalScale).ToArray();

    protected override void OnEnable()
    {
        _reached = false;
        _age = 0f;
        foreach (var view in views)
        {
            if (!view.Owner.ActiveInHierarchy) continue;
            Transform.Position = view.Position + view.Forward * ahead;
            Transform.Rotation = view.Rotation;
            break;
        }
        Swell();
        Reach();
    }

    protected override void FixedUpdate() => Reach();

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Swell();
    }

    void Reach()
    {
        if (_reached) return;
        foreach (var c in this.Physics().OverlapSphere(Transform.Position, radius, hitTriggers: true))
        {
            if (c.Owner.Tag != MorthaNames.Tag || c.Owner.GetComponent<IPepperTarget>() is not { } eyes) continue;
            _reached = true;
            eyes.morthaHitByPepper();
            return;
        }
    }

    void Swell()
    {
        float grown = 0.4f + MathF.Min(1f, _age / sprayPepper.PuffSeconds) * 0.9f;
        for (int i = 0; i < mist.Length && i < _mistScale.Length; i++) mist[i].LocalScale = _mistScale[i] * grown;
    }
}
