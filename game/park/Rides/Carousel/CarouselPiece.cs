/*
 * Assembles the carousel's scene objects at a park site and returns the ride component wired to
 * them. Build makes a holder, hangs the pictures, looks, lights, roof, fun character and crowd
 * under it, then adds CarouselController and hands it the parts it drives. Results pass from step
 * to step: the handler that Roof returns goes into FunCharacter, and that controller goes into the
 * ride. Heights of the carousel's own parts are counted from the site's grass, so they shift
 * together when the ground level changes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2.Carusel;

/// <summary>
/// The carousel on the street: its base with the step, the pole, three looks (a turning platform with three horses
/// and their seats each), the crown band with its chasing lights, the two roof halves, the fun character hiding
/// under them, three crowd riders for the street and the family waiting beside it.
/// </summary>
public sealed class CarouselPiece : IRidePiece
{
    public const string Art = "park/rides/";
    public const string FunRig = "funcharacters";
    public const float TurnHeight = 1.05f;
    public const float HorseScale = 0.85f;
    public const float BandHeight = 4.6f;
    /// <summary>
    /// The offset is given with the horse as parent, so a seat belongs to its horse rather than to
    /// the platform.
    /// </summary>
    public static readonly Vector3 Saddle = new(0.08f, 1.44f, 0f);
    public const float RoofHalfWidth = 2.45f;
    public const int LightCount = 9;

    /// <summary>Each look's horses, in the order of the seats they carry (Wobbo, Hippo, Dad).</summary>
    public static readonly string[][] LookHorses =
    [
        ["Pink", "Sky", "Leaf"],
        ["Sun", "Coral", "Lilac"],
        ["Orange", "Pink", "Sky"],
    ];

    /// <summary>
    /// The position in this array is the index that ChooseIndex takes on the controller, because
    /// FunCharacter hands the entries over in the same order. Entry 0 is the one first built.
    /// </summary>
    public static readonly CaruselFunCharacter[] FunCharacters =
    [
        Fun("Clown"),
        Fun("Dino"),
        Fun("Robot"),
    ];

    private static readonly (string Skin, string Sit)[] Crowd = [("CatMama", "idel sidya"), ("LeoSon", "idel sidya"), ("BunnyDaughter", "idel sidya")];

    public string Icon => ParkRides.Art + "Carousel";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePoint.Holder(site);
        var grass = site.Grass;

        // The Order values form one scale for the whole ride: pole 8, base 9, platform 10, horses
        // 11, crowd 12 to 14, band 16, lights 17, roof halves 30 and fun character 35. A new piece
        // has to be fitted into that scale.
        new PicturePiece(Art + "ParkCarouselBase") { At = new(0f, grass - 0.1f, 0f), Order = 9, Name = "Base" }.Build(obj.Transform);
        new PicturePiece(Art + "ParkCarouselPole") { At = new(0f, grass + 0.6f, 0f), Order = 8, Name = "Pole" }.Build(obj.Transform);
        var step = RidePoint.Make(obj.Transform, "JumpPlace", new Vector3(-2.35f, grass + 0.15f, 0f));

        // The looks' controller has to sit on the same object as the ride, since
        // CarouselBase.OnCreate finds it with GetComponent.
        var upgrade = obj.AddComponent<UpgradeController>();
        upgrade.skins = new UpgradeController.Skin[LookHorses.Length];
        for (var look = 0; look < LookHorses.Length; look++)
        {
            var turn = Look(obj.Transform, look, grass + TurnHeight);
            // Every look is built up front and only look 0 starts switched on. Each skin holds one
            // slot, the whole turning platform, so horses and seats change together with it.
            turn.SetActive(look == 0);
            upgrade.skins[look] = new UpgradeController.Skin { slots = [turn] };
        }

        new PicturePiece(Art + "ParkCarouselBand") { At = new(0f, grass + BandHeight, 0f), Order = 16, Name = "Band" }.Build(obj.Transform);
        var lights = Lights(obj.Transform, grass + BandHeight);
        // The roof has to exist before the fun character, whose controller keeps the handler in
        // order to open it for each jump.
        var roof = Roof(obj.Transform, grass + BandHeight + 0.35f);
        var fun = FunCharacter(obj.Transform, grass + BandHeight, roof, site.Progress);

        // Three riders land at x -1.5, 0 and 1.5. CarouselBase.OnCreate gathers active child
        // figures named Player.Other as its background riders, so the crowd must hang under the
        // ride's object.
        for (var i = 0; i < Crowd.Length; i++)
            CrowdRider(obj.Transform, i, new Vector3(-1.5f + (1.5f * i), grass + 0.4f, 0f));

        var ride = obj.AddComponent<CarouselController>().Takes(site);
        ride._lights = lights;
        ride._funCharacterCaruselController = fun;
        ride.ortoSize = 4.9f;
        ride.orthoSize4x3 = 6.2f;
        ride.cameraPosition = RidePoint.Make(obj.Transform, "CameraPosition", new Vector3(-1.2f, 0.7f, 0f));
        // All family riders share the one step as their jump place, while the delay grows with the
        // rider's enum value: a value of 2 gives 0.6 + 0.15 * 2 = 0.9.
        ride.customers = ParkFamilyPiece.Riders(obj.Transform, site.Feet, -4.9f, (o, who) =>
        {
            var rider = o.AddComponent<CarouselCharacter>();
            rider.jumpPlace = step;
            rider.moveDelay = 0.6f + (0.15f * (int)who);
            return rider;
        });
        return ride;
    }

    private static CaruselFunCharacter Fun(string skin) => new(skin)
    {
        IdleAnim = "fun_idle",
        StartAnim = "fun_jump_out",
        EndAnim = "fun_jump_in",
        ListFunAnimations = ["fun_dance_1", "fun_dance_2", "fun_dance_3", "fun_dance_4"],
    };

    /// <summary>A look: the turning platform and its three horses, each with a seat, and the animator that turns them.</summary>
    private static SceneObject Look(Transform parent, int look, float height)
    {
        var turn = new SceneObject("Look" + look);
        turn.Transform.SetParent(parent, false);
        turn.Transform.LocalPosition = new Vector3(0f, height, 0f);
        new PicturePiece(Art + "ParkCarouselPlatform" + look) { Order = 10, Name = "Platform" }.Build(turn.Transform);
        var seats = new Transform[LookHorses[look].Length];
        for (var i = 0; i < seats.Length; i++)
        {
            // The picture's name is put together from the LookHorses entry, so a name added there
            // needs a picture to match. Seat i is made on horse i, which keeps customerPlace in
            // the order of that table.
            var horse = new PicturePiece(Art + "ParkCarouselHorse" + LookHorses[look][i]) { Order = 11, Scale = HorseScale, Name = "Horse" + i }.Build(turn.Transform);
            seats[i] = RidePoint.Make(horse.Transform, "Seat", Saddle);
        }

        var animator = turn.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/CarouselTurn");
        var helper = turn.AddComponent<CarouselHelper>();
        helper.animator = animator;
        helper.customerPlace = seats;
        return turn;
    }

    private static LightsSwitcher Lights(Transform parent, float height)
    {
        var holder = new SceneObject("Lights");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // Steps of 0.55 from -2.2 put the ninth light at 2.2, so the row is centred on the band.
        // Changing LightCount alone would push it off centre.
        for (var i = 0; i < LightCount; i++)
            new PicturePiece(Art + "ParkCarouselLight") { At = new(-2.2f + (0.55f * i), 0.17f, 0f), Order = 17, Name = "Light" + i }.Build(holder.Transform);
        var lights = holder.AddComponent<LightsSwitcher>();
        lights._secondsEachLightOn = 0.12f;
        return lights;
    }

    /// <summary>Two halves hinged at their outer feet; the right one is the left picture mirrored.</summary>
    private static CaruselRoofHandler Roof(Transform parent, float height)
    {
        var left = new PicturePiece(Art + "ParkCarouselRoofHalf") { At = new(-RoofHalfWidth, height, 0f), Order = 30, Name = "RoofLeft" }.Build(parent);
        var right = new PicturePiece(Art + "ParkCarouselRoofHalf") { At = new(RoofHalfWidth, height, 0f), Order = 30, Name = "RoofRight" }.Build(parent);
        // The mirroring is done by a negative x scale, and the handler turns this half by the
        // negated angle, so both halves swing outwards from one tweened value.
        right.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The handler sits on the left half and turns its own transform; the right half is only a
        // reference in it.
        var roof = left.SceneObject.AddComponent<CaruselRoofHandler>();
        roof._openZrotation = 75f;
        roof._mirrorHalf = right.Transform;
        return roof;
    }

    private static FunCharacterCaruselController FunCharacter(Transform parent, float band, CaruselRoofHandler roof, OutfitProgressManager? progress)
    {
        // Both points lie above the figure's resting place at band - 0.25: the way in ends 0.55
        // above it and the top of the jump out is 1.25 above it.
        var inside = RidePoint.Make(parent, "FunInside", new Vector3(0f, band + 0.3f, 0f));
        var outside = RidePoint.Make(parent, "FunOutside", new Vector3(0f, band + 1f, 0f));
        var clown = FunCharacters[0];
        var animator = new FigurePiece(FunRig) { Skins = [clown.SkinName], Animation = clown.IdleAnim, At = new(0f, band - 0.25f, 0f), Scale = 0.55f, Order = 35, Name = "FunCharacter" }.Build(parent);
        animator.InitialSkinName = clown.SkinName;
        var fun = animator.SceneObject.AddComponent<FunCharacterCaruselController>();
        fun._pointInside = inside;
        fun._pointOutside = outside;
        fun._caruselRoof = roof;
        fun._idleAnim = clown.IdleAnim;
        fun._startAnim = clown.StartAnim;
        fun._endAnim = clown.EndAnim;
        // The list is copied because the controller may cut dances from its own list, which must
        // not shorten the shared FunCharacters entry.
        fun._listFunAnimations = [.. clown.ListFunAnimations];
        fun._listFunCharacters = [.. FunCharacters];
        fun._idleStandTime = 0.8f;
        fun._waitPlayerTapTime = 3f;
        fun.progressManager = progress;
        return fun;
    }

    private static void CrowdRider(Transform parent, int index, Vector3 at)
    {
        var (skin, sit) = Crowd[index];
        var animator = new FigurePiece("animal") { Skins = [skin], Animation = sit, At = at, Scale = 0.45f, Order = 12 + index, Name = "Crowd" + skin }.Build(parent);
        var figure = animator.SceneObject.AddComponent<Character>();
        figure.Name = Player.Other;
        // The sitting animation also serves as idle, so a crowd rider stays seated when it is told
        // to idle.
        figure.animations = new Character.AnimationData { idle = sit, sit = sit, move = "walk", joy = "joy1", jump = "Jump" };
    }
}
