using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// The album page opened from the menu: big pictures of the finished cakes, newest first, drawn
/// again from their descriptions with the game's sprites; arrows or a swipe turn the page. Each
/// picture's padlock lets a grown-up (past the gate) save it to the pictures folder.
/// </summary>
public sealed class AlbumPage : Behaviour
{
    /// <summary>A swipe turns the page once the finger has moved this far sideways (screen pixels at 1080 high).</summary>
    public const float SwipePx = 160f;

    public GameObject? albumPanel;
    public GameObject[] slots = [];
    public GameObject[] saveButtons = [];
    public GameObject? pageText;
    public GameObject? emptyNote;

    private IReadOnlyList<AlbumEntry> _entries = [];
    private int _page;
    private Vector2? _swipeFrom;
    private bool _backHeld;

    public bool Shown => albumPanel is { ActiveSelf: true };
    public int Page => _page;
    public int Pages => Math.Max(1, (_entries.Count + slots.Length - 1) / Math.Max(1, slots.Length));
    public IReadOnlyList<AlbumEntry> Entries => _entries;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.Services.Get<ParentsState>().Album)) return;
        albumPanel?.SetActive(false);
    }

    public static void Open(Engine engine)
    {
        if (engine.Services.Get<ParentsState>().Album.Value is { } page) page.Show();
        else engine.Log.Warning("album: no album page in this run");
    }

    public void Show()
    {
        _entries = CakeAlbum.Load(Engine);
        _page = 0;
        albumPanel?.SetActive(true);
        Engine.Run.Game.ForUI = true;
        Draw();
    }

    public void CloseAlbum()
    {
        if (!Shown) return;
        SoundManager.Play(Engine, m => m.buttonClick);
        albumPanel?.SetActive(false);
        Engine.Run.Game.ForUI = false;
    }

    public void NextPage() => Turn(+1);

    public void PreviousPage() => Turn(-1);

    private void Turn(int by)
    {
        var page = Math.Clamp(_page + by, 0, Pages - 1);
        if (page == _page) return;
        SoundManager.Play(Engine, m => m.buttonClick);
        _page = page;
        Draw();
    }

    /// <summary>The padlock under a picture: past the gate, that one picture is saved.</summary>
    public void SaveOne(int slot)
    {
        var i = _page * slots.Length + slot;
        if (i < 0 || i >= _entries.Count) return;
        var entry = _entries[i];
        ParentalGate.OpenThen(Engine, () =>
        {
            CakeAlbum.SaveToPictures(Engine, [entry]);
            // The gate gave the screen back; the album is still open.
            Engine.Run.Game.ForUI = Shown;
        });
    }

    protected override void Update()
    {
        var backLetGo = _backHeld && !Engine.Input.BackHeld;
        _backHeld = Engine.Input.BackHeld;
        if (!Shown || ParentalGate.IsOpen(Engine)) return;
        // The back key (Escape, a pad's B) closes the album when it is let go, so the menu's exit
        // popup, which answers a held back key, does not open behind it.
        if (backLetGo)
        {
            CloseAlbum();
            return;
        }
        foreach (var e in Engine.Input.Events)
        {
            if (e.Down)
            {
                _swipeFrom = e.Position;
                continue;
            }
            if (_swipeFrom is not { } from) continue;
            _swipeFrom = null;
            var dx = (e.Position.X - from.X) * 1080f / Math.Max(1, Engine.Camera.ScreenHeight);
            if (dx <= -SwipePx) NextPage();
            else if (dx >= SwipePx) PreviousPage();
        }
    }

    private void Draw()
    {
        for (var s = 0; s < slots.Length; s++)
        {
            var slot = slots[s];
            foreach (var old in slot.Children.Where(c => c.Name == "AlbumLayer").ToList()) Engine.Destroy(old);
            var i = _page * slots.Length + s;
            var has = i < _entries.Count;
            slot.SetActive(has);
            if (s < saveButtons.Length) saveButtons[s].SetActive(has);
            if (has) DrawCake(slot, _entries[i]);
        }
        emptyNote?.SetActive(_entries.Count == 0);
        if (pageText?.GetComponent<UiText>() is { } t)
            t.Text = _entries.Count == 0 ? "" : $"{(_page + 1).ToString(CultureInfo.InvariantCulture)} / {Pages.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>The layers fitted into the slot, keeping their shape and places.</summary>
    private void DrawCake(GameObject slot, AlbumEntry entry)
    {
        var layers = entry.Layers.Where(l => Engine.Resources.SpriteExists(l.Sprite)).ToList();
        if (layers.Count == 0) return;
        var minX = layers.Min(l => l.X - l.Width / 2);
        var maxX = layers.Max(l => l.X + l.Width / 2);
        var minY = layers.Min(l => l.Y - l.Height / 2);
        var maxY = layers.Max(l => l.Y + l.Height / 2);
        var size = slot.GetComponent<UiRect>()?.SizeDelta ?? new Vector2(400, 400);
        var scale = 0.9f * MathF.Min(size.X / Math.Max(0.01f, maxX - minX), size.Y / Math.Max(0.01f, maxY - minY));
        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        foreach (var layer in layers)
        {
            var obj = Engine.CreateObject("AlbumLayer", slot);
            var rect = obj.AddComponent<UiRect>();
            rect.AnchoredPosition = (new Vector2(layer.X, layer.Y) - centre) * scale;
            rect.SizeDelta = new Vector2(layer.Width, layer.Height) * scale;
            obj.LocalRotation = layer.Rotation;
            var image = obj.AddComponent<UiImage>();
            image.Sprite = Engine.Resources.LoadSprite(layer.Sprite);
            image.RaycastTarget = false;
            if (Color.TryParse(layer.Color, out var c)) image.Color = c;
        }
    }
}
