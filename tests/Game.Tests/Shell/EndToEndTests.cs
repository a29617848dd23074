/*
 * Plays whole journeys through the game on a headless host, from Boot to a final scene. Longer
 * journeys are chained from private steps: the menu, the choice of an errand on the map, the shop
 * trip with its tutorial and its bill, and the way back. Each step waits for the scene that the
 * one before it leads to, so their order is fixed. Screen size and device language are set before
 * Boot so that the scenes open with them. Some state is static and crosses scenes, such as
 * PurchasedProductsSaver and ParkController.ticketCounter, and a few tests write it directly to
 * reach a known position.
 */
using System.Numerics;
using Carousel_v2;
using Carousel_v2.TrainGame;
using Engine.Core;
using Engine.Host;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Shell.Map;
using Game.Tests.Shopping;
using Morvek.Recipes;
using Park.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>The game as a player meets it, from the start scene on, driven by taps alone.</summary>
public sealed class EndToEndTests : MapTest
{
    [Fact]
    public void From_the_first_start_the_gift_opens_the_menu_which_leads_to_the_map_where_the_food_errand_drives_to_the_shop_and_home_where_the_goods_are_put_away_before_the_map()
    {
        Boot(InitSceneRecipe.SceneName);
        OpenTheFirstStartGift();
        Host.Tap(MainMenuScene.PlayButtonPosition);
        ChooseTheErrand("FoodMarket");

        WatchTheStoryToTheMap(Scenes.KitchenGrandmotherCatScene);
        // The story leaves its key in the preferences under the enum member's name, which marks it
        // as shown.
        Assert.True(Engine.Storage.Preferences.HasKey(nameof(Morvek.CheckKey.KitchenGrandmotherCatScene)));
        // The car is checked before the shop trip starts, because PlayTheShopTrip first waits for
        // the shop scene and by then the drive is over.
        Assert.True(CarIn(nameof(CarAnimations.ToFoodMarket)));
        PlayTheShopTrip();
        Assert.True(CarIn(nameof(CarAnimations.ToHomeFromFoodMarket)));
        PutAwayAndBackToTheIdleMap(Scenes.KitchenLayout);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_pizza_errand_chooses_a_pizza_buys_its_toppings_unpacks_them_cooks_the_pizza_by_hand_and_the_family_eats_it_before_the_map()
    {
        PressPlayOnTheMenu();
        ChooseTheErrand("Pizza");

        StepUntilScene(Scenes.PizzaIntro);
        var intro = EngineObject.FindFirst<PizzaIntroCutScene>()!;
        var panel = EngineObject.FindFirst<IngridientPanelController>()!;
        // The help finger is the sign that the intro has come far enough to take a choice.
        Host.StepUntil(() => intro._helpFinger!.IsShow, 60 * 30);
        var pizza = EngineObject.FindAll<PizzaChoose>().Find(p => p._idPizza == (int)PizzaName.Chili)!;
        Tap(pizza.SceneObject.GetComponent<Engine.UI.Button>()!);
        // The choose button grows into view, so the tap waits for its full width, less 0.001 for
        // float error.
        Host.StepUntil(() => panel._buttonChoosePizza!.LocalScale.X >= panel.ChooseButtonSize.X - 1e-3f, 60 * 10);
        Tap(panel._buttonChoosePizza!.SceneObject.GetComponent<Engine.UI.Button>()!);
        // TrueForAll is true for an empty list, so the count check keeps the wait from ending
        // before the ingredients have begun to fly.
        Host.StepUntil(() => panel._listFlyIngrs.Count > 0 && panel._listFlyIngrs.TrueForAll(c => !c.ActiveSelf), 60 * 10);
        StepUntilScene(Scenes.Map);
        Assert.Equal((int)PizzaName.Chili, PlayerPrefsHelper.GetPizzaIDToCook());
        Assert.True(Engine.Storage.Preferences.HasKey(nameof(Morvek.CheckKey.PizzaIntro)));

        var database = Engine.Assets.Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;
        var chili = database.FindPizza((int)PizzaName.Chili);
        // The first ingredient line is left out of the shopping. The others are turned into the
        // names of their shelf sprites, which is how PlayTheShopTrip recognises goods on Mum's
        // list.
        var toppings = chili.ingridients.Skip(1).Select(line => database.GetIngredientByType(line.ingredient)!.spriteOnShelf!.Name).ToList();
        // The list has room for five goods. Chili has four lines after the first, so Take keeps
        // all four and one place is left for another good.
        PlayTheShopTrip(Scenes.Playground_Pizza, toppings.Take(PlaygroundController.TaskGoodsCount).ToList());
        // Replaces what the trip bought with exactly the pizza's toppings, so that the unpacking
        // and cooking scenes start from a known bag.
        PurchasedProductsSaver.ClearItems();
        foreach (var line in chili.ingridients.Skip(1))
            PurchasedProductsSaver.purchasedProducts.Add(new ItemTypes(database.GetIngredientByType(line.ingredient)!.spriteOnShelf, ShelveTypes.Other));
        StepUntilScene(Scenes.PizzaOut);
        var unpacking = EngineObject.FindFirst<PizzaOutCutScene>()!;
        Host.StepUntil(() => unpacking._listObjectsInBag.TrueForAll(g => g.SceneObject.ActiveSelf), 60 * 20);
        StepUntilScene(Scenes.PizzaCooking);
        // The four toppings put in above are still there, so unpacking them does not use up the
        // list that cooking needs.
        Assert.Equal(4, PurchasedProductsSaver.purchasedProducts.Count);

        new Game.Tests.Pizza.KitchenHands(Host).CookThePizza();
        StepUntilScene(Scenes.PizzaEating);
        // Assert.Same compares the sprite objects themselves, so a plate showing another pizza's
        // picture fails even if the two look alike.
        Assert.All(EngineObject.FindFirst<PizzaEatingCutScene>()!._listPizzasSprites, plate => Assert.Same(chili.menuIcon2, plate.Sprite));

        StepUntilScene(Scenes.Map);
        // A null scenario means that the errand is finished and the map is free for the next one.
        Assert.Null(MapController.CurrentScenario);
        Assert.True(PlayerPrefsHelper.IsStorageZoneUnlocked());
        WaitForTheMainButton();
        Assert.True(CarIn(MapController.IdleState));
        Assert.Empty(Problems);
        // The list is static and would otherwise carry these toppings into the next test.
        PurchasedProductsSaver.ClearItems();
    }

    [Fact]
    public void The_park_button_of_the_menu_opens_the_park_and_the_back_key_there_leads_to_the_menu()
    {
        // Skips the gift that a first start shows, so that the start scene leads straight to the
        // menu.
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);

        Host.Tap(MainMenuScene.ParkButtonPosition);
        StepUntilScene(Scenes.Carousels_v2);
        Host.Press(Key.Escape);
        Host.Release(Key.Escape);

        StepUntilScene(Scenes.MainMenu);
    }

    [Fact]
    public void From_the_map_the_park_opens_and_the_family_walks_rides_with_both_tickets_cheers_gets_new_ones_and_goes_back_to_the_map()
    {
        PressPlayOnTheMenu();
        StepUntilScene(Scenes.Map);

        // Mum's tap at the end of a shop trip opens the park by its name.
        SceneLoaderBase.SwitchToScene(nameof(Scenes.Carousels_v2), -1f);
        StepUntilScene(Scenes.Carousels_v2);
        var park = ParkController.Instance!;
        var gui = GUIManager.Instance!;
        Assert.NotNull(park._currentCutscene);
        Assert.False(gui.CtrlHolder!.ActiveSelf);
        // While the cutscene runs the controls are hidden, so the walk below has to wait until it
        // has ended.
        Host.StepUntil(() => park._currentCutscene is null, 60 * 30, "the family has walked in and Dad has spoken");
        Assert.True(gui.CtrlHolder.ActiveSelf && gui.ticketsHolder!.ActiveSelf);
        Assert.Equal(ParkHubScene.StartPosition.X, park.players.holder!.Position.X, 2);

        // The arrow is held for one second, which takes a separate press and release instead of a
        // tap. The family should then have walked about five units, and half a unit either way
        // allows for starting and stopping.
        var right = (RectTransform)gui.btnRight!.Transform;
        var hold = right.LocalToScreen(right.Rect.Center);
        InputInjection.Press(hold);
        Host.StepSeconds(1f);
        InputInjection.Release(hold);
        Host.Step();
        Assert.InRange(park.players.holder.Position.X, ParkHubScene.StartPosition.X + 4.5f, ParkHubScene.StartPosition.X + 5.5f);

        // The carousels are stored in the order of the Attraction enum, so the enum value serves
        // as the index.
        var train = (TrainController)park.carousels[(int)Attraction.Train];
        Host.Tap(EngineObject.FindAll<AttractionSelector>().Single(s => s.attraction == Attraction.Train).Transform.Position);
        Host.StepUntil(() => park.CurrentCarousel == train && train.state == CarouselBase.CarouselState.Seat, 60 * 10, "the train is open");
        Assert.Equal(Scenes.Carousels_v2.ToString(), Active);
        // A third ticket, as a balloon may give, seats the whole family; the Wild West look, as its upgrade gives.
        ParkController.ticketCounter = 3;
        // The counter was set directly, so the ticket display has to be told to read it again.
        gui.UpdateTickets();
        train.upgradeController!.ActiveLvl(1);
        gui._cooldownFinishButtonShow = 4f;
        foreach (var rider in train.customers)
        {
            // The tap is aimed one unit above the rider's own position, and the pause after it
            // gives the rider time to react before the next one is tapped.
            Host.Tap(rider.Transform.Position + new Vector3(0f, 1f, 0f));
            Host.StepSeconds(0.3f);
        }

        Host.StepUntil(() => train.state == CarouselBase.CarouselState.Play, 60 * 8, "the family sits in the train");
        Assert.Equal(3, train.customers.Count(c => c.inCarousel));
        // Three tickets went in and three riders sit, so a counter of 0 means one ticket for each
        // seat.
        Assert.Equal(0, ParkController.ticketCounter);
        var go = (RectTransform)gui.btnGo!.Transform;
        Host.StepUntil(() => go.LocalScale.X >= 1f);
        var fun = train._funManager!;
        // The go button is held down until _parentTemp is set, the sign that the shooting game has
        // begun, and is then let go so that the later taps start from a free pointer.
        InputInjection.Press(go.LocalToScreen(go.Rect.Center));
        Host.StepUntil(() => fun._parentTemp is not null, 60 * 13, "the shooting game has begun");
        InputInjection.Release(go.LocalToScreen(go.Rect.Center));
        Host.Step();
        // Every target standing up is tapped; the hits must end the game before its time runs out.
        for (var frames = 0; fun._parentTemp is not null && frames < 60 * 9; frames++)
        {
            // A pass taps one target that is ready or, when none is, steps a frame so that time
            // moves on. The loop gives up after 540 passes, which makes the asserts below fail
            // instead of hanging the run.
            var ready = EngineObject.FindAll<ShootTargetController>().FirstOrDefault(t => t.GetState() == ShootTargetController.TargetState.Ready);
            if (ready is not null)
                Host.Tap(ready.Transform.Position + new Vector3(0f, 0.5f, 0f));
            else
                Host.Step();
        }

        Assert.Null(fun._parentTemp);
        // Reaching the full number of shots shows that the hits ended the game and not the clock.
        Assert.Equal(fun._countMaxShots, fun._countShots);
        Assert.True(ParkController.TapAllowed);
        Assert.True(train.progressManager!.CurrentCore!.GetCurrentProgressNormalized > 0.1f);
        Host.StepUntil(() => gui.ButtonExitFromRide!.ActiveSelf, 60 * 5, "the exit button shows");

        Tap(gui.ButtonExitFromRide!.GetComponent<Engine.UI.Button>()!);
        Host.StepUntil(() => park.CurrentCarousel is null, 60 * 5, "the end of the visit has faded in");
        // With no tickets left there is no ride to choose until the new ones have come.
        Assert.False(gui.playButtons!.ActiveSelf);
        // Two more seconds prove that the ride buttons stay hidden and do not flash up before the
        // reward.
        Host.StepSeconds(2f);
        Assert.Null(park.CurrentCarousel);
        Assert.False(gui.playButtons.ActiveSelf);
        // Both conditions are needed: the controls must be back and the reward's callback must
        // have been cleared before the new tickets are counted.
        Host.StepUntil(() => gui.CtrlHolder.ActiveSelf && RewardTicketStarter.OnComplete is null, 60 * 30, "the reward cards have landed");
        Assert.Equal(2, ParkController.ticketCounter);
        Assert.True(gui.playButtons.ActiveSelf);
        Assert.Equal(ParkController.GameState.Global, ParkController.gameState);
        Assert.Equal(Scenes.Carousels_v2.ToString(), Active);

        Tap(gui.backButton!.GetComponent<Engine.UI.Button>()!);
        StepUntilScene(Scenes.Map);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_character_line_up_opens_and_every_rig_draws_its_figures_inside_the_view_without_a_problem(int width, int height)
    {
        // The size is set before Boot so that the camera and the layout are built for it.
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        Boot(CharacterLineUpScene.SceneName);
        Host.StepUntilScene(CharacterLineUpScene.SceneName);
        Host.StepSeconds(1.5f);

        var figures = EngineObject.FindAll<Engine.Skeletons.SkeletonRenderer>();
        // A figure under 0.3 units in either direction counts as not drawn, which catches rigs
        // that load but show next to nothing.
        var drawn = figures.Where(f => f.Bounds.Size.X > 0.3f && f.Bounds.Size.Y > 0.3f).ToList();
        Assert.Equal(3 * (CharacterLineUpScene.Figures.Length + 1), figures.Count);
        // The names are compared as sets. A rig may appear several times, but one that is missing
        // or not in the list fails the test.
        Assert.Equal(Game.Tests.ContentChecks.RigNames.All.ToHashSet(), drawn.Select(f => f.Animator!.Data!.Name).ToHashSet());
        foreach (var figure in drawn)
        {
            // With a radius of 0 the check is on a single point, so testing the two opposite
            // corners covers the figure's whole bounding box.
            AssertInView(figure.Bounds.Min, 0f);
            AssertInView(figure.Bounds.Max, 0f);
        }
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The two sizes have width to height ratios of about 1.33 and 2.17.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void On_the_narrowest_and_the_widest_window_every_button_tapped_from_the_menu_to_the_map_and_back_lies_inside_the_view(int width, int height)
    {
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);
        var menu = EngineObject.FindFirst<MenuController>()!;
        Host.StepUntil(() => menu.button!.ActiveSelf, 60 * 20);
        AssertInView(SceneObject.Find("ParkButton")!.Transform.Position, MainMenuScene.ParkButtonRadius);
        AssertInView(menu.button!.Transform.Position, MainMenuScene.PlayButtonRadius);

        Host.Tap(menu.button.Transform.Position);
        StepUntilScene(Scenes.Map);
        // The button grows as it appears and is judged by its full radius, so both directions must
        // have reached full scale first.
        Host.StepUntil(() => Panel.mainButton!.Transform.LocalScale.X >= 1f && Panel.mainButton.Transform.LocalScale.Y >= 1f);
        AssertInView(Panel.mainButton!.Transform.Position, MapScene.MainButtonRadius);
        foreach (var pin in Panel.locationBtns)
            AssertInView(pin.Transform.Position, MapScene.PinRadius);
        // The position is kept because the same point is checked and then tapped.
        var back = SceneObject.Find("MainMenuButton")!.Transform.Position;
        AssertInView(back, MapScene.MainMenuButtonRadius);

        Host.Tap(back);
        StepUntilScene(Scenes.MainMenu);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("English", "Do you want to stop playing?")]
    [InlineData("Russian", "Хочешь закончить игру?")]
    public void On_the_menu_the_back_key_asks_whether_to_stop_playing_and_a_tap_outside_or_a_second_back_key_closes_the_question(string language, string question)
    {
        // The language has to be known before Boot, as the question is compared with the text for
        // that device language.
        AppInfo.DeviceLanguage = language;
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);

        PressBack();
        var first = Vorn.WarningPanel.Instance!;
        Assert.Equal(question, first.Text);
        // The panel must be fully open before the tap, which lands 12 pixels from the window's
        // corner and so outside it.
        Host.StepUntil(() => first.panel!.LocalScale.X >= 1f);
        Host.Tap(new Vector2(12f, 12f));
        // The panel is marked as disposed at once, while the object itself lives on until it has
        // closed. The wait that follows keeps it from being mistaken for the second one.
        Assert.True(first.disposed);
        Host.StepUntil(() => !EngineObject.IsAlive(first));

        PressBack();
        var second = Vorn.WarningPanel.Instance!;
        // Asking again makes a new panel and does not reopen the old one.
        Assert.NotSame(first, second);
        PressBack();
        Assert.True(second.disposed);
        Host.StepUntil(() => !EngineObject.IsAlive(second));

        Assert.Empty(EngineObject.FindAll<Vorn.WarningPanel>());
        Assert.Equal(nameof(Scenes.MainMenu), Active);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A shop trip by taps (the food market unless told): OK on Mum's list, two list goods into the trolley, a wrong one thrown out again
    /// through the trolley's view, the other three list goods, the go-to-checkout button, and Home at the end. In the first game
    /// the boy's first grab, the tutorial's sock, shows the tutorial first: the trolley's stage, which a tap on the trolley
    /// ends, then the view's, which a tap on the sock ends. Mum's list holds the goods named, when some are.
    /// </summary>
    private void PlayTheShopTrip(Scenes shopScene = Scenes.Playground, IReadOnlyList<string>? onTheList = null)
    {
        StepUntilScene(shopScene);
        var shop = ShopTrip.Shop;
        var trolley = ShopTrip.Trolley;
        Assert.Equal(GameStates.ShowingTask, shop.gameState);
        Assert.Equal(5, shop.TaskGoodsList.Count);
        foreach (var good in onTheList ?? [])
            Assert.Contains(good, shop.TaskGoodsList.Select(g => g.spriteRenderer!.Sprite!.Name));
        ShopTrip.PressOk(Host);
        // The tutorial belongs to the first game alone. The counter is 2 once the trip is over, as
        // checked near the end.
        if (ProjectInformation.CountOfOpenGame <= 1)
            PassTheTutorial();
        // The child's part of the trip: the boy grabs nothing more here, so the trolley holds exactly what was tapped.
        shop.wobbo!.wobboTaskList.Clear();
        // Each good on the list hangs in a holder of its own, and the holders share the group as
        // their parent, hence the two steps up.
        Assert.All(shop.TaskGoodsList, g => Assert.Same(shop.taskPlaceholderGroup, g.Transform.Parent!.Parent));

        ShopTrip.TapListGoodIntoTheTrolley(Host);
        ShopTrip.TapListGoodIntoTheTrolley(Host);
        // Heaps are passed over so that the tap takes one single good, and goods already on the
        // list or in the trolley would not count as wrong.
        var wrong = ShopTrip.TapGood(Host, g => !g.isHeap && !ShopTrip.OnTheList(g) && !ShopTrip.InTheTrolley(g), "a single good not on the list stands on screen");
        // Two goods from the list and the wrong one make three. The count rises after the tap, so
        // it is waited for.
        Host.StepUntil(() => trolley.goodsInTrolley.Count == 3);
        var thrown = trolley.goodsInTrolley.Single(g => !shop.IsItemInTaskList(g));
        // Compared by sprite name, which holds whether or not the good in the trolley is the same
        // object as the one tapped on the shelf.
        Assert.Equal(wrong.spriteRenderer!.Sprite!.Name, thrown.spriteRenderer!.Sprite!.Name);
        Host.StepSeconds(1.2f);

        ShopTrip.OpenTheTrolley(Host);
        Assert.Equal(GameStates.PlayingOpenUi, shop.gameState);
        Host.Tap(thrown.Transform.Position);
        // The good leaves the trolley's list at once, while its object is destroyed some frames
        // later.
        Assert.Equal(2, trolley.goodsInTrolley.Count);
        Host.StepUntil(() => !EngineObject.IsAlive(thrown));
        ShopTrip.CloseTheTrolley(Host);

        // Two goods are already in, so three more complete the list of five and bring out the
        // checkout button.
        for (var i = 0; i < 3; i++)
            ShopTrip.TapListGoodIntoTheTrolley(Host);
        Assert.Equal(PlaygroundController.TaskGoodsCount, shop.taskGoodsInTrolleyCount);
        var toCheckout = shop.GoToCheckOutbutton!;
        // The button slides in towards smaller X and takes taps when interactable. Waiting for
        // both keeps the tap from missing a moving target.
        Host.StepUntil(() => toCheckout.GetComponent<Engine.UI.Button>()!.Interactable && toCheckout.LocalPosition.X <= PlaygroundController.CheckoutButtonShown + 0.01f);
        Host.Tap(toCheckout.Position);
        Assert.True(shop.isAtKassaAlready);

        Host.StepUntil(() => shop.gameState == GameStates.Paying, 60 * 60, "the goods ride the conveyor and the paying table shows");
        PayTheBillWithTaps(Host);
        Host.StepUntil(() => shop.finalGui!.ActiveSelf, 60 * 40, "paid, the papers shown and Mum at the front, the final buttons show");
        var finalButtons = EngineObject.FindFirst<CheckFirstGame>()!;
        var home = finalButtons.ButtonHome!;
        Assert.True(home.ActiveInHierarchy);
        // After this first trip Home is offered and the rides are not.
        Assert.False(finalButtons.ButtonRides!.ActiveSelf);
        Assert.Equal(2, ProjectInformation.CountOfOpenGame);
        Host.Tap(home.Transform.Position);
        StepUntilScene(Scenes.Map);
        Host.Step();
    }

    /// <summary>
    /// The first game's tutorial by taps: the boy's sock lands and the trolley's stage stops the shop; a tap on the trolley
    /// opens the view, whose stage waits for a tap on the sock, which throws it out and lets the shop run on.
    /// </summary>
    private void PassTheTutorial()
    {
        var tutorial = EngineObject.FindFirst<Tutorial.TutorialManager>()!;
        var sock = EngineObject.FindFirst<Tutorial.AddTutorialItemToWobbo>()!.tutorialItem!;
        var trolley = ShopTrip.Trolley;
        Host.StepUntil(() => tutorial.IsStageShowing, awaited: "the boy's sock shows the trolley's stage");
        // The trolley records who put a good in, and here it must be the boy and not the player.
        Assert.Equal(Characters.Wobbo, trolley.Owners[sock]);
        // The stage stops game time, yet the host can go on stepping frames, so the half second
        // below still passes for the tutorial.
        Assert.Equal(0f, Engine.Time.GameTime.Scale);
        Host.StepSeconds(0.5f);

        Host.Tap(trolley.Transform.Position);
        // The index moves from 0 to 1 when the trolley's stage ends. It can change before the next
        // stage shows, so both are awaited.
        Host.StepUntil(() => tutorial.GetIndex == 1 && tutorial.IsStageShowing, awaited: "the view's stage shows");
        Host.StepSeconds(0.5f);
        Host.Tap(sock.Transform.Position);

        Assert.Equal(2, tutorial.GetIndex);
        Assert.Equal(1f, Engine.Time.GameTime.Scale);
        // Throwing out the sock, closing the view and returning to play finish at different
        // moments, and the shop trip needs all three done.
        Host.StepUntil(() => !EngineObject.IsAlive(sock) && !trolley.IsUiOpened && ShopTrip.Shop.gameState == GameStates.Playing, awaited: "the sock is out and the shop runs on");
        Host.StepSeconds(0.5f);
    }

    /// <summary>Waits for a story scene to play its script through and hand back to the map, and steps one frame there.</summary>
    private void WatchTheStoryToTheMap(Scenes story)
    {
        StepUntilScene(story);
        // The map can already be the active scene while the loader is still busy, so the loading
        // flag is checked too.
        Host.StepUntil(() => Active == nameof(Scenes.Map) && !SceneLoaderBase.IsLoadingLevel(), 60 * 45, "the story ends on the map");
        Host.Step();
    }

    /// <summary>Taps the biggest piece that still fits onto the plate until the bill is met, as a child would.</summary>
    internal static void PayTheBillWithTaps(HeadlessHost host)
    {
        var paying = PayingController.Instance!;
        Assert.True(paying.price >= 2 * 3);
        host.StepSeconds(1.5f);
        // Takes the largest unused piece that does not exceed what is left. With 7 to pay and
        // pieces of 5, 2 and 1 it would tap 5 and then 2. The pieces must be able to make up the
        // price this way, because MaxBy gives null when nothing fits and the test then stops with
        // an exception.
        while (paying.payed < paying.price)
        {
            var left = paying.price - paying.payed;
            var piece = paying.allMoney.Where(m => m.value <= left && !paying.moneyOnThePlate.Contains(m)).MaxBy(m => m.value)!;
            host.Tap(piece.Transform.Position);
            host.StepSeconds(0.4f);
        }

        Assert.Equal(paying.price, paying.payed);
    }

    /// <summary>On the map as it opens: waits for the main button, taps it, and taps the errand's pin once the pins are out.</summary>
    private void ChooseTheErrand(string scenario)
    {
        StepUntilScene(Scenes.Map);
        WaitForTheMainButton();
        TapButton(Panel.mainButton!);
        // The pins come out after the main button is tapped, and this field being set is the sign
        // that they can be tapped.
        Host.StepUntil(() => Panel.cAutoClickLastActiveButton is not null);
        TapButton(Location(scenario));
    }

    /// <summary>From the start with the gift already given: waits for the menu's play button and taps it.</summary>
    private void PressPlayOnTheMenu()
    {
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);
        var menu = EngineObject.FindFirst<MenuController>()!;
        // The menu scene opens before its play button is shown, so the button is awaited before
        // its position is used.
        Host.StepUntil(() => menu.button!.ActiveSelf, 60 * 20);
        Host.Tap(menu.button!.Transform.Position);
    }

    /// <summary>
    /// The key is released again so that a second call counts as a new press.
    /// </summary>
    private void PressBack()
    {
        Host.Press(Key.Escape);
        Host.Release(Key.Escape);
    }

    /// <summary>The whole round button, centre and radius in world units, is on screen.</summary>
    private static void AssertInView(Vector3 centre, float radius)
    {
        // Projects the two opposite corners of the square around the circle and compares them with
        // the camera's pixel size. If the square fits, so does the circle. The edges count as
        // inside: on a view 1024 pixels wide a right edge at 1024 passes.
        var camera = Camera.Main!;
        var low = camera.WorldToScreenPoint(centre - new Vector3(radius, radius, 0f));
        var high = camera.WorldToScreenPoint(centre + new Vector3(radius, radius, 0f));
        Assert.True(low.X >= 0f && low.Y >= 0f && high.X <= camera.PixelWidth && high.Y <= camera.PixelHeight,
            "a button at " + centre + " reaches past the " + camera.PixelWidth + "x" + camera.PixelHeight + " view");
    }
}
