using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Vorn.Audio;

/// <summary>
/// One article in the shop, standing on a shelf place. Two goods are the same good when their sprites have the
/// same name. On heap shelves a good shows the heap picture of its kind; a press says the good's name.
/// </summary>
public sealed class Goods : Component, IPointerDownHandler
{
    /// <summary>The tag of a single good taken out of a heap.</summary>
    public static readonly string heap = "heap";

    private const float SmallestTapSize = 1.5f;

    public SpriteRenderer? spriteRenderer;
    public BoxCollider? Bc2d;
    public int spriteIndex;
    public Vector3 _positionLocal;
    public string _sound = string.Empty;

    public bool isHeap { get; private set; }

    public ShelfController? parentShelf { get; set; }

    public Transform? originPlaceHolder { get; set; }

    /// <summary>Makes a new good ready on its place: a heap or a single good of its shelf, named after its sprite.</summary>
    public void Init()
    {
        originPlaceHolder = Transform.Parent;
        var shelf = Shelf(nameof(Init));
        isHeap = IsHeapShelf(shelf.type);
        if (isHeap)
        {
            if (Renderer.Sprite is null)
            {
                spriteIndex = GameRandom.Range(0, shelf.goodsHeapsSpritesList.Count);
                Renderer.Sprite = shelf.goodsHeapsSpritesList[spriteIndex];
            }

            if (shelf.type == ShelveTypes.Fruits)
                Renderer.SortingOrder = -1;
            else if (shelf.type == ShelveTypes.Vegetables)
                Renderer.SortingOrder = 0;
        }
        else if (Renderer.Sprite is null)
        {
            Renderer.Sprite = shelf.goodsSpritesList[spriteIndex];
        }

        Settle();
    }

    /// <summary>Re-dresses the good as its shelf's good <paramref name="index"/>.</summary>
    public void Reinit(int index)
    {
        var shelf = Shelf(nameof(Reinit));
        spriteIndex = index;
        Renderer.Sprite = isHeap ? shelf.goodsHeapsSpritesList[index] : shelf.goodsSpritesList[index];
        Settle();
    }

    /// <summary>The tap area is the picture, at least 1.5 units along each axis so small goods are easy to hit.</summary>
    public void AdjustColliderSize()
    {
        if (Bc2d is null || Renderer.Sprite is null)
            return;
        var size = Renderer.Sprite.Bounds.Size;
        Bc2d.Offset = Vector2.Zero;
        Bc2d.Size = new Vector2(size.X <= 1f ? SmallestTapSize : size.X, size.Y <= 1f ? SmallestTapSize : size.Y);
    }

    public void SetSound(string name) => _sound = name.Replace(" ", string.Empty, StringComparison.Ordinal);

    public bool Compare(Goods? other)
    {
        if (other is null)
            return false;
        if (other.spriteRenderer is null)
        {
            this.Log("other.spriteRenderer == null");
            return false;
        }

        if (spriteRenderer is null)
        {
            this.Log("spriteRenderer == null");
            return false;
        }

        return other.spriteRenderer.Sprite?.Name == spriteRenderer.Sprite?.Name;
    }

    /// <summary>The clip that says this good's name: its shelf's voice name, else the goods table's, else its own name.</summary>
    public string VoiceName()
    {
        if (_sound.Length > 0)
            return _sound;
        return GoodsSounds.sounds.TryGetValue(SceneObject.Name, out var clip) ? clip : SceneObject.Name;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var shop = PlaygroundController.Instance;
        if (shop is null || shop.gameState != GameStates.Playing || shop.IsPlayVoice)
            return;
        AudioController.Release(StreamGroup.VOICE);
        AudioController.PlaySound(VoiceName(), StreamGroup.VOICE);
    }

    internal static bool IsHeapShelf(ShelveTypes type) =>
        type is ShelveTypes.Fruits or ShelveTypes.Vegetables or ShelveTypes.Bottles or ShelveTypes.Books;

    private SpriteRenderer Renderer =>
        spriteRenderer ?? throw new InvalidOperationException("Goods | spriteRenderer == null | " + SceneObject.Name);

    private ShelfController Shelf(string method) =>
        parentShelf ?? throw new InvalidOperationException("Goods." + method + " | parentShelf == null | " + SceneObject.Name);

    private void Settle()
    {
        var sprite = Renderer.Sprite!;
        SceneObject.Name = sprite.Name;
        _positionLocal = new Vector3(0f, sprite.Bounds.Size.Y / 2f, 0f);
        Transform.LocalPosition = _positionLocal;
        AdjustColliderSize();
    }
}
