namespace Pastimo.Extensions;

/// <summary>Registrations that are made as soon as the container is built, not on first use.</summary>
public static class LifetimeScopeExtension
{
    public static ScopeBuilder RegisterNonLazy<T>(this ScopeBuilder builder) where T : class =>
        builder.EntryPoint<T>().AfterBuild(resolver => resolver.Resolve<T>());

    public static ScopeBuilder RegisterNonLazy<T>(this ScopeBuilder builder, Func<T> template) where T : Component =>
        builder.Component(template).AfterBuild(resolver => resolver.Resolve<T>());
}
