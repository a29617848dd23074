using System.Numerics;
using Engine.Core;
using Engine.UI;
using Morvek;
using Morvek.Recipes;

namespace OutfitChanger;

/// <summary>
/// The tickets wallet panel in the top-left corner of a canvas: the ticket image coins fly to, the count beside it
/// and the wallet itself, which loads the saved count when the scene starts. It waits above the screen until it
/// slides in.
/// </summary>
public static class WalletPanelPiece
{
    public static readonly Vector2 Shown = new(200f, -90f);
    public static readonly Vector2 Hidden = new(200f, 140f);
    public static readonly Color TextColor = Color.FromBytes(0x6B, 0x3F, 0xB8);

    public static RectMover Build(RectTransform canvas, out TicketsManager wallet, out RectTransform ticketImage, out Label count)
    {
        var panel = new ImagePiece(new RectPiece("Wallet") { Anchor = new(0f, 1f), Position = Hidden, Size = new(320f, 120f) }, "rewards/WalletPanel").Build(canvas).RectTransform;
        ticketImage = new ImagePiece(new RectPiece("WalletCoin") { Position = new(-100f, 4f), Size = new(96f, 96f) }, "rewards/TicketCoin").Build(panel).RectTransform;
        count = new LabelPiece(new RectPiece("Count") { Position = new(44f, 4f), Size = new(170f, 80f) }, 56, TextColor).Build(panel);

        wallet = panel.SceneObject.AddComponent<TicketsManager>();
        wallet._textTickets = count;
        wallet._isInitInStart = true;
        return SlideInMover.Add(panel, Shown, Hidden, 0.5f);
    }
}
