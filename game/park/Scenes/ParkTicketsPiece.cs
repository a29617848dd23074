/*
 * Builds two separate groups under the camera, so both keep their place on the screen as the view
 * moves. Build fills the pool of flying tickets and hands it to FlyTicketManager, then Cards_
 * makes the reward cards and registers them with RewardTicketStarter. Each group is inactive until
 * its lists are complete.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Morvek.Recipes;
using Vorn;

namespace Park.Recipes;

/// <summary>
/// The tickets that fly beside the camera: the pool a tap on a rider sends from the ticket area, and the two golden
/// cards of the refill show that land where the ticket icons are.
/// </summary>
public static class ParkTicketsPiece
{
    public const int FlyingTickets = 3;
    public const int Cards = 2;
    public const string Art = ParkStreetPiece.Art;

    /// <summary>Where the tickets rest beside the camera: the ticket area's corner.</summary>
    public static readonly Vector3 TicketArea = new(-5.6f, 3.6f, 10f);

    public static void Build(Transform camera)
    {
        var pool = new SceneObject("FlyTickets");
        pool.SetActive(false);
        pool.Transform.SetParent(camera, false);
        var manager = pool.AddComponent<FlyTicketManager>();
        manager._seconds = 0.6f;
        // The list must be created before the loop adds to it.
        manager._listFlyTickets = [];
        for (var i = 0; i < FlyingTickets; i++)
        {
            var ticket = new PicturePiece(Art + "ParkTicketIcon") { At = TicketArea, Order = 205, SortingLayer = "interface", Scale = 0.7f, Name = "FlyTicket" + i }.Build(pool.Transform);
            manager._listFlyTickets.Add(new FlyTicket { TicketTransform = ticket.Transform });
        }

        pool.SetActive(true);
        Cards_(camera);
    }

    /// <summary>
    /// The trailing underscore keeps the name apart from the Cards constant, since a class can't
    /// hold a constant and a method of the same name.
    /// </summary>
    private static void Cards_(Transform camera)
    {
        var holder = new SceneObject("RewardTickets");
        holder.SetActive(false);
        holder.Transform.SetParent(camera, false);
        var starter = holder.AddComponent<RewardTicketStarter>();
        starter._timeCooldown = 0.6f;
        for (var i = 0; i < Cards; i++)
        {
            var target = new SceneObject("CardTarget" + i);
            target.Transform.SetParent(holder.Transform, false);
            // Sets the depth in front of the camera; the place on the screen is described by the
            // alignment below.
            target.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
            var alignment = target.AddComponent<Alignment>();
            alignment.hAlign = Alignment.hAlignment.left;
            alignment.vAlign = Alignment.vAlignment.top;
            // Measured from the left edge: the first card lands at 2.3 and the second at 3.6.
            alignment.xOffset = 2.3f + (i * 1.3f);
            alignment.yOffset = -0.85f;

            // Centres the pair on the camera: (0 - 0.5) * 3.6 = -1.8 and (1 - 0.5) * 3.6 = 1.8. A
            // different number of cards would need another middle than 0.5.
            var card = new PicturePiece(Art + "ParkRewardCard") { At = new((i - 0.5f) * 3.6f, 0f, 10f), Order = 220, SortingLayer = "interface", Name = "RewardCard" + i }.Build(holder.Transform);
            var sparkles = new SceneObject("Sparkles");
            sparkles.Transform.SetParent(card.Transform, false);
            for (var s = 0; s < 4; s++)
            {
                // Quarter turns, shifted by 0.6 radians so that no sparkle sits straight above or
                // beside the card. The first lands at about (1.57, 0.68) on an oval wider than it
                // is high.
                var angle = (s * MathF.PI / 2f) + 0.6f;
                new PicturePiece(Art + "ParkSparkle") { At = new(MathF.Cos(angle) * 1.9f, MathF.Sin(angle) * 1.2f, 0f), Order = 221, SortingLayer = "interface", Scale = 0.8f }.Build(sparkles.Transform);
            }

            // Hidden from the start; the card's show holds the object as _particlesShow.
            sparkles.SetActive(false);
            var show = card.SceneObject.AddComponent<RewardTicketShow>();
            show._target = alignment;
            show._render = card;
            show._preStartYoffset = -7f;
            show._particlesShow = sparkles;
            // Card and starter refer to each other, so a new card needs both this field and its
            // entry in the starter's list.
            show.starter = starter;
            starter._listTickets.Add(show);
        }

        holder.SetActive(true);
    }
}
