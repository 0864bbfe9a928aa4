/*
 * Polls the stored difficulty and makes the option controls match it. Start sets the two toggles
 * from the extreme flag, then Update reapplies the label, toggles and captor drop-down every
 * frame. No previous difficulty is remembered, so what one case locks or hides stays that way
 * until a later case undoes it.
 */
using Hushwood.Game.Settings;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Menu;

/// <summary>
/// Names the chosen difficulty and holds what it forces: extreme switches the fog and the extra locks on and locks
/// them, hard and extreme lock the captor choice on both, practice takes the captor choice away.
/// </summary>
public sealed class DiffEasyTextCheck : Component
{
    public SceneObject? diffEasyText, diffHardText, diffNormalText, diffExtremeText, diffPractiseText;
    public Toggle darkerToggle = null!;    // the fog toggle
    public Toggle extraLockToggle = null!;
    public Dropdown MorthaRoderuBothToggle = null!; // the captor drop-down
    public SceneObject ChooseEnemy = null!;

    protected override void Start()
    {
        this.Require(darkerToggle);
        this.Require(extraLockToggle);
        this.Require(MorthaRoderuBothToggle);
        this.Require(ChooseEnemy);
        // This reads the extreme flag, not the difficulty; for difficulties 0 to 4, Update then
        // sets the toggles' interactability again.
        bool forced = Engine.Settings.GetInt(SettingsKeys.FogOnExtreme) == 1;
        if (forced)
        {
            darkerToggle.IsOn = true;
            extraLockToggle.IsOn = true;
        }
        darkerToggle.Interactable = !forced;
        extraLockToggle.Interactable = !forced;
    }

    protected override void Update()
    {
        var s = Engine.Settings;
        // A value outside 0 to 4 matches no case and leaves the controls as they were.
        switch (s.GetInt(SettingsKeys.DiffData))
        {
            case 0: Show(diffNormalText); Free(); break;
            case 1: Show(diffEasyText); Free(); break;
            // Going from 3 to 2 unlocks both toggles, but nothing here switches them off again.
            case 2: Show(diffHardText); FreeToggles(); LockBoth(); break;
            case 3:
                Show(diffExtremeText);
                darkerToggle.IsOn = true;
                extraLockToggle.IsOn = true;
                darkerToggle.Interactable = extraLockToggle.Interactable = false;
                LockBoth();
                break;
            case 4:
                Show(diffPractiseText);
                FreeToggles();
                // Practice writes the captor key itself, whereas LockBoth only sets the
                // drop-down's value.
                s.SetInt(SettingsKeys.MorthaRoderuBoth, 0);
                MorthaRoderuBothToggle.Value = 0;
                ChooseEnemy.SetActive(false);
                break;
        }
    }

    void Free()
    {
        FreeToggles();
        ChooseEnemy.SetActive(true);
        MorthaRoderuBothToggle.Interactable = true;
    }

    void FreeToggles() => darkerToggle.Interactable = extraLockToggle.Interactable = true;

    void LockBoth()
    {
        ChooseEnemy.SetActive(true);
        MorthaRoderuBothToggle.Value = 0;
        MorthaRoderuBothToggle.Interactable = false;
    }

    void Show(SceneObject? text)
    {
        // A null text matches no label that exists, so all of them are hidden.
        foreach (var t in new[] { diffEasyText, diffHardText, diffNormalText, diffExtremeText, diffPractiseText })
            t?.SetActive(ReferenceEquals(t, text));
    }
}
