using System.Collections;
using Quorvel;

/// <summary>A pooled panel beside a speaker that types a text, holds it for a while and shrinks away.</summary>
public sealed class ChatBubble : Bubble
{
    /// <summary>The name of the usual template in the <see cref="TemplatesManager"/>.</summary>
    public const string TemplateName = "ChatBubble";

    const float NudgeRate = 5, FaintestColorSquared = 1e-10f;

    /// <summary>Moves <see cref="body"/> sideways while an edge of the bubble would be off the screen.</summary>
    public bool stayInScreen;

    /// <summary>How much wider and higher than the text the background is.</summary>
    public Vector2 padding;

    /// <summary>Typing steps a second.</summary>
    public int fps = 60;

    /// <summary>The seconds that growing and shrinking take, from 0 to 1.</summary>
    public float animationTime = 0.15f;

    /// <summary>The seconds between <see cref="HideSelf"/> and the shrinking, from 0 to 1.</summary>
    public float delayTime = 0.25f;

    /// <summary>The child that carries the label and the background.</summary>
    public Transform body = null!;

    public WorldText textMesh = null!;

    /// <summary>A sliced sprite.</summary>
    public SpriteRenderer background = null!;

    /// <summary>The whole text that is being said.</summary>
    [RunTime] public string Word = "";

    /// <summary>Shown in turn behind the typed part, all of them before each new character.</summary>
    public string[] confuse = [];

    float frameTime = 0.0167f;
    Color color;

    public bool IsSpeaking { get; private set; }

    /// <summary>Has a speaker say a text in a bubble at an offset from it. Returns null if there is no such template.</summary>
    /// <remarks>The other arguments are those of <see cref="SetUp"/>.</remarks>
    public static ChatBubble? Say(
        Transform spokesman, string text, Vector3 position, float hide = DefaultHold, Action? callback = null,
        string bubbleName = TemplateName, Color textCol = default)
    {
        ChatBubble? bubble = Take<ChatBubble>(bubbleName, spokesman, position);
        bubble?.SetUp(text, hide, callback, textCol);
        return bubble;
    }

    /// <summary>Ends every bubble of a speaker at once. Their callbacks run.</summary>
    public static void Mute(Transform spokesman)
    {
        foreach (ChatBubble bubble in ShowingUnder<ChatBubble>(spokesman))
            bubble.PutAway();
    }

    /// <summary>Begins to say a text.</summary>
    /// <param name="text">What is said.</param>
    /// <param name="hide">The seconds for which the whole text is held. With 0 it stays until it is muted.</param>
    /// <param name="call">Runs when the bubble goes; for one that stays, also when the typing ends.</param>
    /// <param name="col">The colour of the text. All zeros mean the template's.</param>
    public void SetUp(string text, float hide = DefaultHold, Action? call = null, Color col = default)
    {
        Word = text;
        BeginShowing(hide, call);
        Transform.TweenScale(Vector3.One, animationTime);
        body.LocalPosition = Vector3.Zero;
        textMesh.Color = new Vector4(col.R, col.G, col.B, col.A).LengthSquared() < FaintestColorSquared ? color : col;

        // Before the typing, which may end and call back within this call.
        StartSpeaking();
        StartRoutine(nameof(RunWordOneByOne));
    }

    public void StartSpeaking() => IsSpeaking = true;

    public void StopSpeaking() => IsSpeaking = false;

    public bool CheckIfSpeaking() => IsSpeaking;

    public void HideSelf() => ShrinkAway(animationTime, delayTime);

    /// <summary>The first <paramref name="i"/> characters of the text.</summary>
    public string GetShowText(int i) => Word[..i];

    /// <summary>Shows a text, and lets the background grow to hold it.</summary>
    public void UpdateText(string text)
    {
        textMesh.Text = text;
        Vector2 needed = textMesh.MeasuredSize + padding;

        // A new line needs more height even while it is shorter than the one above it.
        background.Size = background.Size.X < needed.X ? needed : Vector2.Max(background.Size, needed);
    }

    /// <summary>Types the text, and then holds it.</summary>
    public IEnumerator RunWordOneByOne()
    {
        int stepsPerCharacter = Math.Max(confuse.Length, 1);
        for (int step = 0; textMesh.Text.Length <= Word.Length && step < Word.Length * stepsPerCharacter; step++)
        {
            UpdateText(GetShowText(step / stepsPerCharacter) + confuse.ElementAtOrDefault(step % stepsPerCharacter));
            yield return CommonQuorvel.GetWait(frameTime);
        }
        UpdateText(Word);

        if (hideTime > 0)
        {
            yield return CommonQuorvel.GetWait(hideTime);
            HideSelf();
        }
        else
        {
            callback?.Invoke();
        }
    }

    public override void OnObjectRecycle()
    {
        StopRoutines(nameof(RunWordOneByOne));
        TakeCallback()?.Invoke();
        Tween.KillAllOn(Transform);
        (textMesh.Text, textMesh.Color, background.Size) = ("", color, Vector2.Zero);
    }

    protected override void OnCreate() => color = textMesh.Color;

    protected override void OnStart() => frameTime = (float)Math.Round((decimal)(1f / fps), 4);

    protected override void OnFrame()
    {
        if (!stayInScreen || CommonQuorvel.Camera is not { } camera)
            return;

        Vector3 middle = Transform.Position, toEdge = Vector3.UnitX * (background.Size.X / 2);
        Vector3 shift = camera.WorldToScreen(middle - toEdge).X < 0 ? toEdge
            : camera.WorldToScreen(middle + toEdge).X > Screen.Width ? -toEdge
            : Vector3.Zero;
        body.LocalPosition = Vector3.Lerp(body.LocalPosition, shift, Maths.Clamp01(NudgeRate * Time.Delta));
    }

    private protected override void PutAway()
    {
        StopSpeaking();
        base.PutAway();
    }
}
