namespace Pastimo.Engine.Scopes;

/// <summary>Marks a public method through which an existing object receives its dependencies. A base class's are called first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
