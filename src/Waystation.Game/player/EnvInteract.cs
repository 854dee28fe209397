using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// The world view's tap area: a press on the world that is let go within half a second without
/// moving is a tap on what the crosshair aims at, as is a left click or E while the mouse looks
/// around. Either goes to the HUD's interact button, which lets the player act and then the tool.
/// </summary>
public sealed class EnvInteract : Behaviour
{
    /// <summary>A press held this long (seconds of game time) or longer is no tap.</summary>
    public const float MaxTapSeconds = 0.5f;

    /// <summary>A press that moved this many pixels or more is a look, not a tap.</summary>
    public const float MaxTapMovement = 0.25f;

    public static EnvInteract? instance;

    private Vector3 m_StartPos;
    private float tapTimer;
    private int tapPointerId = -1;
    private UISystem? ui;
    private long lastTapFrame = -1;

    /// <summary>A press on the world view has begun and may still become a tap.</summary>
    public bool IsTapInProgress => tapPointerId != -1;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        ui = Kernel.Current.Get<UISystem>();
        if (ui == null)
            return;
        ui.WorldPointerDown += OnPointerDown;
        ui.WorldPointerUp += OnPointerUp;
    }

    protected override void OnDisable()
    {
        if (ui == null)
            return;
        ui.WorldPointerDown -= OnPointerDown;
        ui.WorldPointerUp -= OnPointerUp;
        ui = null;
    }

    protected override void Update()
    {
        if (tapPointerId != -1)
            tapTimer += Time.DeltaTime;
        // The host reports a left click or E as a tap only while the mouse is captured for looking.
        if (InputState.Current.Tap)
            Tap();
    }

    /// <summary>An interstitial is about to cover the screen: the press in progress must not become a tap.</summary>
    public void OnInGameAd()
    {
        tapTimer = 0f;
        tapPointerId = -1;
    }

    private void OnPointerDown(WorldPointer pointer)
    {
        if (tapPointerId != -1)
            return;
        tapPointerId = pointer.Id;
        m_StartPos = new Vector3(pointer.Position, 0f);
    }

    private void OnPointerUp(WorldPointer pointer)
    {
        if (pointer.Id != tapPointerId)
            return;
        tapPointerId = -1;
        var moved = Vector3.Distance(new Vector3(pointer.Position, 0f), m_StartPos);
        if (tapTimer < MaxTapSeconds && moved < MaxTapMovement)
            Tap();
        tapTimer = 0f;
    }

    /// <summary>At most one tap a frame reaches the interact button, however many inputs asked for one.</summary>
    private void Tap()
    {
        var frame = Time.FrameCount;
        if (frame == lastTapFrame || Alive(Controlsmanager.instance) && !Controlsmanager.instance.ControlsOn)
            return;
        lastTapFrame = frame;
        if (Alive(UIController.instance))
            UIController.instance.OnInteractBtnPressed();
        else if (Alive(PlayerInteraction.instance))
            PlayerInteraction.instance.OnInteract();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
