/*
 * Holds the live inputs that one animator's transitions are tested against. The animator resets it
 * when its controller changes, calls EnsureKnown before it reads or writes a value by name, and
 * hands it to CanFire, which runs Satisfies on the conditions until one fails. A name sits in only
 * the dictionary of its declared type, because the controller rejects duplicate names.
 */
namespace KnockoutAlley.Runtime.Animation;

/// <summary>One animator's current parameter values, keyed by name and split by type.</summary>
internal sealed class AnimatorParameterValues
{
    public Dictionary<string, int> Ints { get; } = new();
    public Dictionary<string, float> Floats { get; } = new();
    public Dictionary<string, bool> Bools { get; } = new();
    public Dictionary<string, bool> Triggers { get; } = new();

    /// <summary>
    /// Clearing comes first because AddMissing keeps existing entries; otherwise a name shared by
    /// both controllers would carry its old value over.
    /// </summary>
    public void Reset(AnimatorController? controller)
    {
        Ints.Clear();
        Floats.Clear();
        Bools.Clear();
        Triggers.Clear();
        if (controller != null) AddMissing(controller);
    }

    /// <summary>Picks up parameters declared on the controller after this animator took it.</summary>
    public void AddMissing(AnimatorController controller)
    {
        foreach (var p in controller.Parameters)
        {
            // TryAdd leaves values already set alone, so only new names get their default.
            // Triggers start unset.
            switch (p.Type)
            {
                case AnimatorParameterType.Int: Ints.TryAdd(p.Name, (int)p.Default); break;
                case AnimatorParameterType.Float: Floats.TryAdd(p.Name, (float)p.Default); break;
                case AnimatorParameterType.Bool: Bools.TryAdd(p.Name, p.Default != 0); break;
                case AnimatorParameterType.Trigger: Triggers.TryAdd(p.Name, false); break;
            }
        }
    }

    /// <summary>
    /// The caller has already checked that the controller declares this name with this type, so
    /// afterwards the entry exists and can be indexed without throwing.
    /// </summary>
    public void EnsureKnown(AnimatorController controller, string name, AnimatorParameterType type)
    {
        bool known = type switch
        {
            AnimatorParameterType.Int => Ints.ContainsKey(name),
            AnimatorParameterType.Float => Floats.ContainsKey(name),
            AnimatorParameterType.Bool => Bools.ContainsKey(name),
            _ => Triggers.ContainsKey(name),
        };
        if (!known) AddMissing(controller);
    }

    /// <summary>
    /// A name without an entry fails every mode, IsFalse and NotEquals included.
    /// </summary>
    public bool Satisfies(in AnimatorCondition condition)
    {
        string name = condition.Parameter;
        double threshold = condition.Threshold;
        switch (condition.Mode)
        {
            case AnimatorConditionMode.TriggerSet: return Triggers.TryGetValue(name, out bool set) && set;
            case AnimatorConditionMode.IsTrue: return Bools.TryGetValue(name, out bool t) && t;
            case AnimatorConditionMode.IsFalse: return Bools.TryGetValue(name, out bool f) && !f;
            case AnimatorConditionMode.Equals: return Ints.TryGetValue(name, out int e) && e == threshold;
            case AnimatorConditionMode.NotEquals: return Ints.TryGetValue(name, out int n) && n != threshold;
            case AnimatorConditionMode.Greater:
                // Both comparisons are strict: an int of 3 is not above 3. Floats are widened to
                // double, so 0.1f does count as above a threshold of 0.1.
                if (Ints.TryGetValue(name, out int gi)) return gi > threshold;
                return Floats.TryGetValue(name, out float gf) && gf > threshold;
            case AnimatorConditionMode.Less:
                if (Ints.TryGetValue(name, out int li)) return li < threshold;
                return Floats.TryGetValue(name, out float lf) && lf < threshold;
            default: return false;
        }
    }
}
