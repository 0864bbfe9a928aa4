using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Weapons;

/// <summary>The pepper spray's puffs left (five for the whole game, never refilled) and its empty message.</summary>
public sealed class checkSprayCounter : Component
{
    public const float Puffs = 5f;
    public const float MessageSeconds = 3f;

    public SceneObject? sprayEmptyText;
    public float sprayCounter = Puffs;
    public bool textTimerOnOff;
    public float textTimer;

    /// <summary>Shows the message that the spray is empty, for a while.</summary>
    public void checkingSpray()
    {
        if (sprayEmptyText.Exists()) sprayEmptyText!.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    protected override void Update()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.DeltaTime;
        if (textTimer <= MessageSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        if (sprayEmptyText.Exists()) sprayEmptyText!.SetActive(false);
    }
}
