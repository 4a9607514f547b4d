
namespace KnockoutAlley.Fight;

/// <summary>The end of a fight level: completion with its payments and unlocks, or failure with its skip offer.</summary>
public sealed partial class GameManager
{
    public const float CompleteSlowMotion = 0.6f;
    public const float CompletePageDelay = 1.5f;
    public const float GameOverDelay = 2f;
    public const float SkipOfferDelay = 3f;
    /// <summary>The completion page's stars pop in one after another, the first a second after it enters.</summary>
    public const float StarPopSeconds = 0.5f;
    public const float StarPopDelay = 1f;
    public const float StarPopStagger = 0.1f;
    public const int FailuresBeforeSkip = 3;
    public const int LevelCount = LevelTable.RowCount;
    public const string LeaderboardId = GPGSIds.leaderboard_best_fighter;
    public const string SkipLogLine = "Unlock this Level with some coins Here";

    /// <summary>
    /// The first of completion and failure decides the level; every later attempt at either does nothing,
    /// so a quit during the last blow's knock-out cannot also pay the win, nor a late win undo a loss.
    /// </summary>
    public bool StillUndecided => _state == gameState.playing;

    /// <summary>No opponent is left: pays the fight, unlocks the next level, keeps the best stars.</summary>
    public void OnlevelComplete()
    {
        if (!StillUndecided) return;
        AudioManager.PlayOnCamera(AudioManager._instance?.levelCompleted);
        if (Buttons.myScript != null) Buttons.myScript.Is_ExitCanShow = false;
        _state = gameState.levelCompleted;
        _uiManager?.playAreaUi?.SetActive(false);

        var prefs = World.Platform.Prefs;
        string coinsKey = nameof(playerprefsStrings.totalScore);
        string bestKey = nameof(playerprefsStrings.BestScore);
        int total = CoinBalance.Add(prefs.GetInt(coinsKey), currentScore, reward);
        prefs.SetInt(coinsKey, total);
        if (prefs.GetInt(bestKey) < prefs.GetInt(coinsKey)) prefs.SetInt(bestKey, total);

        readTime = false;
        FillCompletionTexts(total);
        World.Time.TimeScale = CompleteSlowMotion;
        Invoke(nameof(OnDelayComplete), CompletePageDelay);
        gotStars = LitStars();

        int level = StaticVariables.selectedLevel;
        if (StaticVariables.unlockedLevels <= LevelCount - 1 && level + 1 >= StaticVariables.unlockedLevels)
            StaticVariables.unlockedLevels++;
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), StaticVariables.unlockedLevels);
        KeepBestStars(prefs, level);
        ReportAchievement(level);

        PluginManager.Instance?.PushScoreToLeaderboard(LeaderboardId, prefs.GetInt(bestKey));
        LevelFailCount2 = 0;
        CheckRate();
        CheckShare(level);
        PluginManager.Instance?.ShowLevelCompletedInterstitialAd();
    }

    private void FillCompletionTexts(int total)
    {
        var hud = _uiManager;
        if (hud == null) return;
        Show(hud.levelCompHits, currentHits);
        Show(hud.levelCompreward, reward);
        Show(hud.levlCompTime, (int)gameTime);
        Show(hud.levlCompTarget, targetCount);
        Show(hud.totalScoreVal, total);
    }

    private static void Show(Text? text, int value)
    {
        if (text != null) text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The number of the highest lit star of the score bar, 0 when none is.</summary>
    private int LitStars()
    {
        int lit = 0;
        var stars = _uiManager?.stars ?? [];
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { Enabled: true }) lit = i + 1;
        return lit;
    }

    private void KeepBestStars(StoredPreferences prefs, int level)
    {
        var stars = StaticVariables.unlockedStars;
        if (stars == null || (uint)level >= (uint)stars.Length)
        {
            World.Log.Warning($"{LevelTable.LogPrefix} no star digit for level index {level} in \"{stars}\"; the stars are not kept.");
            return;
        }
        if (stars[level] - '0' >= gotStars) return;
        var digits = stars.ToCharArray();
        digits[level] = (char)('0' + gotStars);
        StaticVariables.unlockedStars = new string(digits);
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), StaticVariables.unlockedStars);
    }

    private void ReportAchievement(int level)
    {
        var ads = ForAds._instance;
        switch (level)
        {
            case 4: ads?.Achivement1Call(); break;
            case 9: ads?.Achivement2Call(); break;
            case 14: ads?.Achivement3Call(); break;
            case LevelCount - 1:
                ads?.Achivement4Call();
                Invoke(nameof(ShowGameOver), GameOverDelay);
                break;
        }
    }

    /// <summary>The fighter cheers, the completion page enters and its earned stars pop in one after another.</summary>
    public void OnDelayComplete()
    {
        CharacterControl._instance?._self?.SetTrigger("OnLevelComplete");
        var hud = _uiManager;
        if (hud == null) return;
        EnterPage(hud.levelComplete);
        for (int j = 0; j < gotStars && j < hud.levelCompleteStars.Length; j++)
        {
            if (hud.levelCompleteStars[j] is not { } star) continue;
            star.Enabled = true;
            var own = star.Transform.LocalScale;
            star.Transform.LocalScale = own with { X = 0f, Y = 0f };
            World.Tweens.Scale(star.SceneObject, own, new TweenOptions { Duration = StarPopSeconds, Delay = StarPopDelay + StarPopStagger * j, Ease = Ease.EaseOutBack });
        }
    }

    /// <summary>The player gave up or quit: the fail page enters; the third failure of the newest level offers a skip.</summary>
    public void OnLevelFail()
    {
        if (!StillUndecided) return;
        if (Buttons.myScript != null) Buttons.myScript.Is_ExitCanShow = false;
        AudioManager.PlayOnCamera(AudioManager._instance?.levelFial);
        LevelFailCount2++;
        if (LevelFailCount2 >= FailuresBeforeSkip)
        {
            if (StaticVariables.unlockedLevels < LevelCount && StaticVariables.unlockedLevels == StaticVariables.selectedLevel + 1)
                Invoke(nameof(ShowSkipLevelPopUp), SkipOfferDelay);
            LevelFailCount2 = 0;
        }
        World.Log.Debug(" Count : " + StaticVariables.unlockedLevels);
        World.Log.Debug(" StaticVariables.selectedLevel :" + StaticVariables.selectedLevel);
        _uiManager?.playAreaUi?.SetActive(false);
        ShowLfPage();
        PluginManager.Instance?.ShowLevelFailedInterstitialAd();
    }

    public void ShowSkipLevelPopUp()
    {
        SkipLevelPopUp?.SetActive(true);
        World.Log.Debug(SkipLogLine);
    }

    public void ShowGameOver() => GameOverPopUp?.SetActive(true);

    /// <summary>The rate prompt, when the services layer says this level earns one.</summary>
    public void CheckRate()
    {
        if (ratePopUp != null && PluginManager.Instance?.RatePopUpDue(StaticVariables.selectedLevel) == true) ratePopUp.SetActive(true);
    }

    /// <summary>The share prompt, when the services layer says this level earns one; the argument is not read.</summary>
    public void CheckShare(int level)
    {
        if (_sharepopup != null && PluginManager.Instance?.SharePopUpDue(StaticVariables.selectedLevel) == true) _sharepopup.SetActive(true);
    }
}
