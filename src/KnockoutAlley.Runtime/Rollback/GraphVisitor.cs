namespace KnockoutAlley.Runtime.Rollback;

/// <summary>What a walk of the world's object graph does with each reference it meets.</summary>
internal abstract class GraphVisitor
{
    public abstract void Visit(object? value);
}

internal delegate void FieldCopier(object from, object to);

internal delegate void FieldWalker(object owner, GraphVisitor visitor);

internal delegate void FieldHasher(object owner, StateHasher hasher);
