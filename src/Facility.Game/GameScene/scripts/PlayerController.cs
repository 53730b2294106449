using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts;

/// <summary>
/// Walks the player left and right from the two hold buttons, plays the footstep loop, and owns the time
/// scale: it writes it every frame from the pause flag and the player's game speed.
/// </summary>
public sealed class PlayerController : Behaviour
{
    private PhysicsBody? rb;
    public int keycardValue;
    private bool moveLeft;
    private bool moveRight;
    private float horizontalMove;
    public bool GamePaused;
    public float speed = 5f;
    [SceneReference]
    public Animator? anim;
    private AudioSource? walkAudioSource;

    public void PointerDownLeft()
    {
        moveLeft = true;
        anim?.SetBool(AnimatorParams.IsWalkingBack, true);
        PlayWalkingSound();
    }

    public void PointerUpLeft()
    {
        moveLeft = false;
        anim?.SetBool(AnimatorParams.IsWalkingBack, false);
        StopWalkingSound();
    }

    public void PointerDownRight()
    {
        moveRight = true;
        anim?.SetBool(AnimatorParams.IsWalking, true);
        PlayWalkingSound();
    }

    public void PointerUpRight()
    {
        moveRight = false;
        anim?.SetBool(AnimatorParams.IsWalking, false);
        StopWalkingSound();
    }

    /// <summary>
    /// Sets only the flag; the clock follows at the next OnUpdate.
    /// </summary>
    public void PauseGame() => GamePaused = true;

    public void ResumeGame() => GamePaused = false;

    protected override void OnStart()
    {
        rb = GetComponent<PhysicsBody>();
        walkAudioSource = GetComponent<AudioSource>();
        moveLeft = false;
        moveRight = false;
        GamePaused = false;
    }

    // Taken out of play (a cutscene, a swap), the player stops: the walk button goes with him, so the release
    // of a key let go meanwhile never reaches it, and he would walk off on his own when he comes back.
    protected override void OnDisable()
    {
        if (moveLeft)
        {
            PointerUpLeft();
        }
        if (moveRight)
        {
            PointerUpRight();
        }
        horizontalMove = 0f;
    }

    protected override void OnUpdate()
    {
        MovePlayer();
        Engine.Clock.TimeScale = GamePaused ? 0f : PlayerOptions.Of(Engine).TimeScale;
    }

    // The game speed is play's: the menus and screens after a level run at full speed.
    protected override void OnDestroyed() => Engine.Clock.TimeScale = 1f;

    protected override void OnFixedUpdate()
    {
        if (rb is not null)
        {
            // Only X is replaced; keeping Y lets a fall carry on undisturbed.
            rb.Velocity = new(horizontalMove, rb.Velocity.Y);
        }
    }

    private void MovePlayer()
    {
        // Left wins while both buttons are held: with speed 5 the result is -5, and letting go of
        // left turns it to 5 on the next update.
        if (moveLeft)
        {
            horizontalMove = -speed;
        }
        else if (moveRight)
        {
            horizontalMove = speed;
        }
        else
        {
            horizontalMove = 0f;
            StopWalkingSound();
            return;
        }
        // Releasing one button stops the loop even if the other is still held, so this check
        // starts it again on the next update.
        var playing = walkAudioSource?.IsPlaying ?? false;
        if (horizontalMove != 0f && !playing)
        {
            PlayWalkingSound();
        }
        else if (horizontalMove == 0f && playing)
        {
            walkAudioSource!.Stop();
        }
    }

    private void PlayWalkingSound()
    {
        if (walkAudioSource is null || walkAudioSource.IsPlaying)
        {
            return;
        }
        walkAudioSource.Loop = true;
        walkAudioSource.Play();
    }

    private void StopWalkingSound()
    {
        if (walkAudioSource is { IsPlaying: true })
        {
            walkAudioSource.Stop();
        }
    }
}
