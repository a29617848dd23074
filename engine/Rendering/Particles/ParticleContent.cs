/*
 * Registers, as its module initializer runs, the loader that turns .json content files into
 * ParticlePreset objects through ParticlePreset.FromJson.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Teaches the content folder to load particle presets from JSON files.</summary>
internal static class ParticleContent
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine registers its own asset kinds when it loads, before any content is read.")]
    internal static void Register() =>
        Content.AddLoader(new ContentLoader(typeof(ParticlePreset), [".json"], static (file, _) => Load(file)));

    /// <summary>
    /// For fx/smoke.json the source becomes fx/smoke, which log messages show, and FromJson names
    /// the preset smoke.
    /// </summary>
    private static EngineObject? Load(string file) => ParticlePreset.FromJson(File.ReadAllText(file), Path.ChangeExtension(file, null));
}
