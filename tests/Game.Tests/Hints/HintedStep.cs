using System.Globalization;
using Engine.Core;
using Engine.Time;
using Game.Scripts.Tovel;

namespace Game.Tests.Hints;

/// <summary>A hintable step that writes down what the helper asks of it, with the game time in whole seconds.</summary>
public sealed class HintedStep : Component, IHelperItem
{
    [NonSerialized]
    public readonly List<string> Journal = [];

    public event Action? ActiveHelper;

    public event Action? RestoreHelper;

    public event Action? InactiveHelper;

    public void Start() => ActiveHelper?.Invoke();

    public void Finish() => InactiveHelper?.Invoke();

    public void ShowTip() => Write("show");

    public void OnRestoreHelper() => RestoreHelper?.Invoke();

    public void StopTip() => Write("stop");

    public void DoInsteadPlayer() => Write("act");

    private void Write(string what) =>
        Journal.Add(what + " " + MathF.Round(GameTime.Time).ToString(CultureInfo.InvariantCulture));
}
