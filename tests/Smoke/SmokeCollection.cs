namespace TinyHavoc.Smoke;

/// <summary>Every smoke test shares one display and runs one window at a time.</summary>
[CollectionDefinition(Name)]
public sealed class SmokeCollection : ICollectionFixture<SmokeDisplay>
{
    public const string Name = "Smoke";
}
