using System.Collections;

namespace KnockoutAlley.Services;

/// <summary>
/// The start-up network probe. Its time-out is counted in frame time, so a probe that hangs ends after
/// the same number of ticks on every machine; a world without a backend fails it at once.
/// </summary>
public sealed class InternetHandler : Component
{
    public static InternetHandler? Instance;
    public float timeOut = 10f;
    public float timer;
    public bool failed;

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Calls <paramref name="action"/> once: true when the probe answered in time and without error.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> action)
    {
        if (World.Platform.BackendAddress == null && ServiceAddresses.ProbeUrl.Length == 0)
        {
            action(false);
            yield break;
        }
        // The web layer's own limit only frees an abandoned request; the frame-time count decides.
        var request = World.Platform.Web.Get(ServiceAddresses.Probe(World));
        while (!request.IsDone)
        {
            if (timer <= timeOut)
            {
                timer += World.Time.DeltaTime;
                yield return null;
            }
            else
            {
                failed = true;
                break;
            }
        }
        action(request.IsDone && request.Error == null && !failed);
    }
}
