using System.Collections;
using System.Text.Json;

namespace KnockoutAlley.Platform.Analytics;

/// <summary>
/// Where the four analytics stand-ins put their events: the durable queue, sent in batches to the
/// backend's analytics endpoint. A start sends what earlier runs left; while the backend answers, each
/// new event follows at once. When it cannot be reached the events wait for the next start. A batch is
/// taken out of the queue only once the backend has stored it, so a lost answer sends it again, and the
/// backend keeps each event once by its id.
/// </summary>
public sealed class AnalyticsOutbox : Component
{
    public const string EventsPath = "analytics/events";
    public const int BatchSize = 50;

    /// <summary>A batch's events together stay under this many bytes, well inside the backend's 64 KB body limit.</summary>
    public const int BatchBytes = 48 * 1024;
    public const float TimeoutSeconds = 15f;

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static AnalyticsOutbox? Instance;

    private AnalyticsQueueFile? _queue;
    private bool _started, _sending, _unreachable;

    public AnalyticsQueueFile Queue => _queue ??= new AnalyticsQueueFile(World.Platform.PersistentDataPath, World.Log, World.Platform.DurableWriteHook);

    /// <summary>The endpoint, or empty when the run has no backend (offline): events then only wait.</summary>
    public string Address => World.Platform.BackendAddress is Uri backend ? new Uri(backend, EventsPath).ToString() : "";

    protected override void Awake()
    {
        Instance ??= this;
        _ = Queue;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        _started = true;
        SendWhenDue();
    }

    /// <summary>Queues one event of <paramref name="service"/>; one the backend would refuse is refused here, with a warning.</summary>
    public void Add(string service, string? name, double? value, Dictionary<string, string>? parameters)
    {
        var e = new AnalyticsEvent(Guid.CreateVersion7().ToString(), service, name!, value, parameters ?? [], World.Platform.Clock.GetUtcNow());
        if (e.Fault() is { } fault)
        {
            World.Log.Warning($"{AnalyticsQueueFile.LogPrefix} a {service} event is refused: {fault}.");
            return;
        }
        Queue.Append(e);
        SendWhenDue();
    }

    private void SendWhenDue()
    {
        if (!_started || _sending || _unreachable || Queue.Pending.Count == 0 || Address.Length == 0) return;
        _sending = true;
        StartRoutine(Send());
    }

    private IEnumerator Send()
    {
        while (Queue.Pending.Count > 0)
        {
            var batch = NextBatch();
            var body = JsonSerializer.Serialize(new { gamesid = World.Platform.Device.PackageId, events = batch }, Json);
            var request = World.Platform.Web.Post(Address, body, "application/json", TimeoutSeconds);
            yield return request;
            if (request.Error == null)
            {
                Queue.Remove([.. batch.Select(e => e.Id)]);
                World.Log.Info($"{AnalyticsQueueFile.LogPrefix} the backend took {batch.Count} events; {Queue.Pending.Count} wait.");
            }
            else if (IsRefusal(request.StatusCode))
            {
                World.Log.Warning($"{AnalyticsQueueFile.LogPrefix} the backend refused {batch.Count} events ({request.Error}: {request.Text}); they are set aside in {AnalyticsQueueFile.RefusedFileName}.");
                Queue.SetAside(batch);
            }
            else
            {
                World.Log.Info($"{AnalyticsQueueFile.LogPrefix} the backend cannot be reached ({request.Error}); {Queue.Pending.Count} events wait for the next start.");
                _unreachable = true;
                break;
            }
        }
        _sending = false;
    }

    /// <summary>The oldest events, at most <see cref="BatchSize"/> of them and together under <see cref="BatchBytes"/>.</summary>
    private List<AnalyticsEvent> NextBatch()
    {
        var batch = new List<AnalyticsEvent>();
        int bytes = 0;
        foreach (var e in Queue.Pending)
        {
            bytes += JsonSerializer.SerializeToUtf8Bytes(e, Json).Length + 1;
            if (batch.Count == BatchSize || (batch.Count > 0 && bytes > BatchBytes)) break;
            batch.Add(e);
        }
        return batch;
    }

    /// <summary>The endpoint's answers to a batch it will never take; any other failure may pass.</summary>
    private static bool IsRefusal(int status) => status is 400 or 413 or 415 or 422;
}
