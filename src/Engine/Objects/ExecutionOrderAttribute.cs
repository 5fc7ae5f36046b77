namespace Engine.Objects;

/// <summary>
/// Where a behaviour class runs within each phase of a frame: lower orders first, then in the order the
/// behaviours were added. Classes without the attribute run at order 0; a derived class inherits the order
/// of its nearest attributed base.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
