namespace Sorbeline.Engine;

/// <summary>Raised inside the store when a database opens but fails its integrity check.</summary>
internal sealed class StoreDamagedException(string message) : Exception(message);
