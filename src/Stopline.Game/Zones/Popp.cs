using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A wrong-way sign the vehicle can run into: each hit by the player's vehicle wobbles the sign (its animator),
/// plays the wrong-way sound, shows the wrong-way image for 3 s and vibrates. Every hit runs its own sequence.
/// </summary>
public sealed class Popp : Behaviour
{
    private const float FeedbackSeconds = 3f;

    public AudioSource? wrongway;
    public GameObject? wrongimg;

    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Player)) return;
        StartCoroutine(Feedback());
    }

    private IEnumerator Feedback()
    {
        animator!.Enabled = true;
        wrongway!.Play();
        wrongimg!.SetActive(true);
        World.Device.Vibrate();
        yield return Wait.Seconds(FeedbackSeconds);
        animator.Enabled = false;
        wrongimg.SetActive(false);
    }
}
