namespace KnockoutAlley.Menu;

/// <summary>The flip kick's landing in the opening, and the share pop-up.</summary>
public sealed partial class MenuManager
{
    /// <summary>The player figure's flip-hit event: the blow's sounds and two bursts where it lands.</summary>
    public void HitParticles()
    {
        var audio = AudioManager._instance;
        if (audio != null)
        {
            AudioManager.PlayOnCamera(audio.enemyReaction1);
            AudioManager.PlayOnCamera(audio.flipHit);
        }
        if (_partiPos == null) return;
        var at = _partiPos.Position;
        if (_hitParticle1 != null) World.Instantiate(_hitParticle1, at, System.Numerics.Quaternion.Identity);
        if (_hitParticle2 != null) World.Instantiate(_hitParticle2, at, System.Numerics.Quaternion.Identity);
    }

    public void openfbsharepopup() => fbsharepopup?.SetActive(true);
}
