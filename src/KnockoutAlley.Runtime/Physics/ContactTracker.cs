namespace KnockoutAlley.Runtime.Physics;

/// <summary>
/// Finds trigger pairs that began to overlap since the last check and tells both objects. Overlapping
/// pairs are remembered by the pair of their colliders' contact ids; a pair that stops overlapping, or a
/// side that stops being live, is forgotten, so the next overlap is a new enter.
/// </summary>
internal sealed class ContactTracker
{
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingNow = new();
    private readonly List<(Collider First, Collider Second)> _enters = new();
    private readonly List<Component> _receivers = new();

    public void Detect(List<Collider> colliders)
    {
        foreach (var collider in colliders) collider.RefreshShape();

        _touchingNow.Clear();
        _enters.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var first = colliders[i];
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var second = colliders[j];
                if (!first.IsTrigger && !second.IsTrigger) continue;
                if (!Overlap.Test(first.Shape, second.Shape) || SameHierarchy(first, second)) continue;
                long pair = PairId(first, second);
                _touchingNow.Add(pair);
                if (!_touching.Contains(pair)) _enters.Add((first, second));
            }
        }
        (_touching, _touchingNow) = (_touchingNow, _touching);

        // Receivers may switch off, destroy or create colliders and objects; _enters is the snapshot.
        foreach (var (first, second) in _enters)
        {
            Notify(first, second);
            Notify(second, first);
        }
        _enters.Clear();
    }

    private void Notify(Collider own, Collider other)
    {
        if (!own.IsActiveAndEnabled || !other.IsActiveAndEnabled) return;
        _receivers.Clear();
        _receivers.AddRange(own.SceneObject.Components);
        // Every component of the object hears the enter, even if an earlier one switches a collider off.
        foreach (var receiver in _receivers)
        {
            if (!receiver.IsActiveAndEnabled) continue;
            try
            {
                receiver.OnTriggerEnter(other);
            }
            catch (Exception e) when (e is not ComponentFaultException)
            {
                receiver.World.Fault(receiver, "OnTriggerEnter", e);
            }
        }
        _receivers.Clear();
    }

    private static bool SameHierarchy(Collider a, Collider b)
        => a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform);

    private static long PairId(Collider a, Collider b)
    {
        int low = Math.Min(a.ContactId, b.ContactId), high = Math.Max(a.ContactId, b.ContactId);
        return (long)low << 32 | (uint)high;
    }
}
