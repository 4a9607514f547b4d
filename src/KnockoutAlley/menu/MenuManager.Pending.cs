namespace KnockoutAlley.Menu;

// Operations the menu's buttons are bound to, filled in as the pages are built.
public sealed partial class MenuManager
{
    public void OnPlayClick() { }
    public void OnTheme(int number) { }
    public void OnThemeLockClick() { }
    public void NextThemeClicked() { }
    public void PrevThemeClicked() { }
    public void OnThemeBack() { }
    public void OnLevels(int number) { }
    public void OnLevelNextButton() { }
    public void OnLevelPrevButton() { }
    public void LevelSelBackClick() { }
    public void LevelSelHomeClick() { }
    public void GamePlayButtonClick() { }
    public void OnSettingsClick() { }
    public void OnSettingsHomeClick() { }
    public void OnStoreClick() { }
    public void OnStoreHomeClick() { }
    public void OnStoreBack() { }
    public void OnUpgradePageClick() { }
    public void OnUpgradePageHomeClick() { }
    public void OnUpgradePageStoreClick() { }
    public void OnJacketSelction() { }
    public void OnGlouseSelection() { }
    public void OnStrengthSelection() { }
    public void OnTatooSelection() { }
    public void OnUpgradeClcik(int number) { }
    public void OnCreditsClick() { }

    /// <summary>The story text is closed: the main menu page comes in.</summary>
    public void OnStoryNextClick()
    {
        if (menuPage == null) return;
        menuPage.SceneObject.SetActive(true);
        menuPage.PlayAnimations(false);
    }

    /// <summary>Mutes or unmutes the whole game from the menu; the choice lasts until the game closes.</summary>
    public void OnSoundClick()
    {
        bool mute = World.Audio.ListenerVolume != 0f;
        World.Audio.ListenerVolume = mute ? 0f : 1f;
        StaticVariables.soundVal = mute;
    }
    public void OnBackButton() { }
    public void HitParticles() { }
    public void openfbsharepopup() { }
    public void OnCompleteAnimation() { }
}
