namespace Engine.Rendering;

/// <summary>Something held in a <see cref="RegistryList{T}"/>, which remembers where.</summary>
internal interface IRegistered
{
    int RegistrySlot { get; set; }
}
