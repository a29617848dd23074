namespace Vorn.Audio;

/// <summary>A group's question or report about a sound (or about every sound when the name is null); handlers may change the count.</summary>
public delegate void CounterCallback(string? name, ref int counter);
