/*
 * Turns request flags and the object under the aim into changes of one held item. Buttons raise
 * flags such as dropObject and placeObject, and Update polls them: Aim runs first and dispatches
 * on the hit object's tag to TakeItem, LoadArrow, LoadShell or a target row, then a drop or a
 * plank laying is carried out, and the hint timer advances last. ItemRows supplies the slot of
 * each kind, so taking and releasing share their code and special kinds are switched on by tag.
 * Start has to run first, as it inverts the mask and fills the text lists.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Items;

/// <summary>
/// The one-item hand. Every frame it aims along <see cref="SeeRay"/>, shows the pick-up button, the
/// ring and the name of what it aims at, takes items (releasing the one held before at the drop point),
/// uses the held item on targets (<see cref="TargetRows"/>), carries out drop and place requests, and
/// hides its hints three seconds after they were last restarted.
/// </summary>
public sealed class pickUp : Component
{
    public const float AimReach = 5f;
    public const float HintSeconds = 3f;

    // ---- aim and requests -------------------------------------------------------------------
    public SceneObject? SeeRay;
    /// <summary>Layers the aim ignores (layer 8); inverted at start into the layers it sees.</summary>
    public int layerMask = 256;
    /// <summary>
    /// While true the ray is not cast and the aim display stays hidden, yet drop and place requests
    /// and the hint timer are still served.
    /// </summary>
    public bool playerTaken;
    /// <summary>
    /// A request to take what is aimed at. The code that acts on it clears it, so one request takes
    /// one item, and a frame in which the ray hits nothing cancels it.
    /// </summary>
    public bool PickUp;
    public bool dropObject;
    public bool placeObject;
    public bool plankaHighlighted;
    public SceneObject? Vorkla;
    public SceneObject? soundHolder;
    public SceneObject? gameController;

    // ---- screen objects and drop points ------------------------------------------------------
    public SceneObject? pickUpButton;
    public SceneObject? dropObjectButton;
    public SceneObject? placeObjectButton;
    public SceneObject? mittenRing;
    public SceneObject? dropPoint;
    /// <summary>
    /// Used for a plank let go with the drop button; a plank swapped for another item falls at
    /// dropPoint instead.
    /// </summary>
    public SceneObject? dropPointPlanka;
    public SceneObject? highlightedPlanka;
    public SceneObject? highlightedPlankaTrigger;
    public SceneObject? plankaHole;

    // ---- item slots: hand model, drop template, held flag ------------------------------------
    public SceneObject? avbitare; public Template? newAvbitare; public bool haveAvbitare;
    public SceneObject? hammare; public Template? newHammare; public bool haveHammare;
    public SceneObject? vas; public Template? newvas; public bool havevas;
    public SceneObject? vas2; public Template? newvas2; public bool havevas2;
    public SceneObject? safeKey; public Template? newsafeKey; public bool havesafeKey;
    public SceneObject? exitKey; public Template? newexitKey; public bool haveexitKey;
    public SceneObject? hanglockKey; public Template? newhanglockKey; public bool havehanglockKey;
    public SceneObject? padlockCode; public Template? newpadlockCode; public bool havepadlockCode;
    public SceneObject? armborst; public Template? newarmborst; public bool havearmborst;
    public SceneObject? weaponKey; public Template? newweaponKey; public bool haveweaponKey;
    public SceneObject? screwdriver; public Template? newscrewdriver; public bool havescrewdriver;
    public SceneObject? planka; public Template? newplanka; public bool haveplanka;
    public SceneObject? battery; public Template? newbattery; public bool havebattery;
    public SceneObject? tb1; public Template? newtb1; public bool havetb1;
    public SceneObject? tb2; public Template? newtb2; public bool havetb2;
    public SceneObject? tb3; public Template? newtb3; public bool havetb3;
    public SceneObject? tb4; public Template? newtb4; public bool havetb4;
    public SceneObject? playhouseKey; public Template? newplayhouseKey; public bool haveplayhouseKey;
    public SceneObject? melon; public Template? newmelon; public bool havemelon;
    public SceneObject? teddy; public Template? newteddy; public bool haveteddy;
    public SceneObject? kugg1; public Template? newkugg1; public bool havekugg1;
    public SceneObject? kugg2; public Template? newkugg2; public bool havekugg2;
    public SceneObject? message; public Template? newmessage; public bool havemessage;
    public SceneObject? brunnsvev; public Template? newbrunnsvev; public bool havebrunnsvev;
    public SceneObject? oldShotgun; public Template? newoldShotgun; public bool haveoldShotgun;
    public SceneObject? gunDel1; public Template? newgunDel1; public bool havegunDel1;
    public SceneObject? gunDel2; public Template? newgunDel2; public bool havegunDel2;
    public SceneObject? gunDel3; public Template? newgunDel3; public bool havegunDel3;
    public SceneObject? carKey; public Template? newcarKey; public bool havecarKey;

    // ---- hints ----------------------------------------------------------------------------------
    public SceneObject? NeedhangLockKeyText;
    public SceneObject? NeedpadlockCodeText;
    public SceneObject? NeedhammerText;
    public SceneObject? NeedsafeKeyText;
    public SceneObject? NeedAvbitarTongText;
    public SceneObject? NeedHusnyckelText;
    public SceneObject? NeedCrossbowText;
    public SceneObject? NeedweaponKeyText;
    public SceneObject? NeedscrewdriverText;
    public SceneObject? NeedbatteryText;
    public SceneObject? NeedplayhouseKeyText;
    public SceneObject? cutThingsHereText;
    public SceneObject? NeedWinchhandleText;
    public SceneObject? NeedFindSwitchText;
    public SceneObject? missinTavelbitarText;
    public SceneObject? NeedcarKeyText;
    public SceneObject? CantopenDoorYetText;
    public SceneObject? NeedShotgunText;
    public SceneObject? ShotgunLoadedText;
    public SceneObject? SomethingMissingHereText;
    public SceneObject? somethingInsideMelonText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool haveSeenMelonText;

    // ---- item names -------------------------------------------------------------------------
    public SceneObject? AvbitarTongText;
    public SceneObject? hammerText;
    public SceneObject? safeKeyText;
    public SceneObject? HusnyckelText;
    public SceneObject? hangLockKeyText;
    public SceneObject? padlockCodeText;
    public SceneObject? CrossbowText;
    public SceneObject? TranquilizerDartText;
    public SceneObject? weaponKeyText;
    public SceneObject? screwdriverText;
    public SceneObject? plankText;
    public SceneObject? batteryText;
    public SceneObject? tavelbitText;
    public SceneObject? playhouseKeyText;
    public SceneObject? melonText;
    public SceneObject? teddyText;
    public SceneObject? cogwheelText;
    public SceneObject? winchhandleText;
    public SceneObject? PartOfShotgunText;
    public SceneObject? ShotgunText;
    public SceneObject? AmmoText;
    public SceneObject? carKeyText;

    // ---- pick-up clips --------------------------------------------------------------------------
    public AudioClip? plockaUppObject;
    public AudioClip? plockaUppNyckel;
    public AudioClip? plockaUppCrossbow;
    public AudioClip? pickUpTeddy;

    // ---- weapons ------------------------------------------------------------------------------
    public SceneObject? arrowButton;
    public SceneObject? shootArrowRay;
    public SceneObject? arrowArmborst;
    public SceneObject? Armborstladdad;
    public SceneObject? ArmborstOladdad;
    public bool haveArrow;
    /// <summary>
    /// Read by Release to decide whether a dart falls along with the crossbow; LoadArrow sets it
    /// together with haveArrow and Release clears both.
    /// </summary>
    public bool armborstArrowOK;
    public Template? newArrow;
    public SceneObject? oldShotgunAnim;
    public SceneObject? ammo;
    public SceneObject? shootButton;
    public SceneObject? shootRay;
    /// <summary>
    /// Belongs to the gun, not the hand: it survives a drop, so taking the shotgun again finds it
    /// loaded or empty. shootGun clears it on firing.
    /// </summary>
    public bool oldShotgunLoaded;

    // ---- targets --------------------------------------------------------------------------------
    public SceneObject? LampaDoor1;
    public SceneObject? LampaDoor2;
    public SceneObject? avklipptKabel;
    public SceneObject? avklipptKabelCellar;
    public SceneObject? avklipptKabelVind;
    public SceneObject? KabelVind;
    public SceneObject? fan;
    public SceneObject? fanCollider;
    public SceneObject? Bom;
    public SceneObject? DdoorLock;
    public SceneObject? batterySpak;
    public SceneObject? batteryOnPlace;
    public SceneObject? extremeLockOn;
    public SceneObject? extremeLockOff;
    public SceneObject? playhouseDoor;
    public SceneObject? playHouseLucka;
    public SceneObject? kugg1inPlace;
    public SceneObject? kugg2inPlace;
    public bool kugg1OK;
    public bool kugg2OK;
    public SceneObject? kamera;
    public SceneObject? kameraBroken;
    public SceneObject? kameraSeeTrigger;
    public SceneObject? galler;
    public SceneObject? gallerColliders;
    public bool playerInPrison;
    public SceneObject? prisonDoor;
    public SceneObject? giljoCutArea;
    public SceneObject? melonInPlace;
    public SceneObject? giljotin;
    public SceneObject? brunnsvevInPlace;
    public SceneObject? brunnsvevsHolder;
    public SceneObject? skruvPlatta;
    public SceneObject? skruvPlattaOutside;
    public AudioClip? klippKabel;
    public AudioClip? taBortPlanka;
    public AudioClip? doorLocked;
    public AudioClip? safeDoordoorLocked;
    public AudioClip? safeDoorOpen;
    public AudioClip? vapenDoorOpen;
    public AudioClip? hitCam;
    public AudioClip? placeBattery;
    public AudioClip? placebrunnsvev;
    public AudioClip? placeMelon;
    public AudioClip? drarIspak;

    private AudioSource? sound;

    internal EnemyAIVorkla? Enemy { get; private set; }
    internal soundEffects? Bank { get; private set; }
    internal CheckExitDoor? ExitDoor { get; private set; }
    internal startNewDay? Days { get; private set; }

    /// <summary>
    /// The three lists are empty until Start fills them, so a loop over them before that does
    /// nothing. They hold the references found then; a field reassigned later is not picked up.
    /// </summary>
    private SceneObject?[] commonHints = [];
    private SceneObject?[] allHints = [];
    private SceneObject?[] nameTexts = [];

    /// <summary>The hints a fully shown hint switches off.</summary>
    private SceneObject?[] CommonHints() =>
    [
        NeedhangLockKeyText, NeedpadlockCodeText, NeedhammerText, NeedsafeKeyText, NeedAvbitarTongText, NeedHusnyckelText,
        NeedCrossbowText, NeedweaponKeyText, NeedscrewdriverText, NeedbatteryText, NeedplayhouseKeyText, missinTavelbitarText,
        cutThingsHereText, SomethingMissingHereText, NeedWinchhandleText, NeedShotgunText, ShotgunLoadedText, NeedcarKeyText,
    ];


    protected override void Start()
    {
        // 256 is 1 << 8, so the inverted mask has every bit set but bit 8. The field changes
        // meaning here, and inverting it a second time would leave the aim seeing only the layer
        // it should ignore.
        layerMask = ~layerMask;
        sound = GetComponent<AudioSource>();
        Enemy = Vorkla?.GetComponent<EnemyAIVorkla>();
        Bank = soundHolder?.GetComponent<soundEffects>();
        ExitDoor = gameController?.GetComponent<CheckExitDoor>();
        Days = Simulation.FindComponent<startNewDay>();
        commonHints = CommonHints();
        // ShowHint leaves the three added hints on; in this class the timer is what turns them
        // off.
        allHints = [.. commonHints, NeedFindSwitchText, CantopenDoorYetText, somethingInsideMelonText];
        // Rows may share one name text, so Distinct keeps one entry for each. The dart and the
        // shell are handled outside the rows and are added by hand, or HideAim would leave their
        // names on screen.
        nameTexts = [.. ItemRows.All.Select(r => r.NameText(this)).Distinct(), TranquilizerDartText, AmmoText];
    }

    protected override void Update()
    {
        if (playerTaken || SeeRay == null || !Simulation.Physics.Raycast(SeeRay.Transform.Position, SeeRay.Transform.Forward, out var hit, AimReach, layerMask))
        {
            HideAim();
            // Dropping the request here keeps a press made at empty air from taking the next item
            // that comes into view.
            PickUp = false;
        }
        else
        {
            Aim(hit.SceneObject);
        }

        // Drop is tested before place. If both are raised with a plank in hand, Release clears
        // placeObject while dropping it, so the plank is not laid as well on the next frame.
        if (dropObject)
            DropHeld();
        else if (placeObject && plankaHighlighted)
            LayPlank();
        CountHint();
    }

    /// <summary>
    /// Item tags are looked up first, then the dart and the shell, then the target rows. Untagged
    /// scenery, floor and gravel clear the aim display; a tag found in none of these leaves it as
    /// it stands.
    /// </summary>
    private void Aim(SceneObject target)
    {
        string tag = target.Tag;
        if (ItemRows.ByTag.TryGetValue(tag, out var row))
            TakeItem(row, target);
        else if (tag == ItemRows.Arrow)
            LoadArrow(target);
        else if (tag == ItemRows.Ammo)
            LoadShell(target);
        else if (TargetRows.ByTag.TryGetValue(tag, out var use))
            use(this, target);
        else if (tag is "Untagged" or Enemies.Hearing.FallingObject.FloorTag or Enemies.Hearing.FallingObject.GravelTag)
            HideAim();
    }

    /// <summary>
    /// Runs each frame the item is aimed at, but goes past the display only with a request.
    /// Example: holding the hammer and taking the teddy sets before to the hammer row, switches the
    /// teddy's model and flag on, then releases the hammer at dropPoint.
    /// </summary>
    private void TakeItem(ItemRow row, SceneObject item)
    {
        var name = row.NameText(this);
        Show(pickUpButton, mittenRing, name);
        if (!PickUp)
            return;
        PickUp = false;
        Destroy(item);

        // Read before the new flag is set: Held returns the first row whose flag is true, so later
        // it could answer with the item just taken and the old one would stay in the hand.
        var before = Held();
        // A second of the same kind falls at the drop point; the hand keeps one (several planks lie in the attic).
        if (before == row)
            Drop(row, dropPoint);
        BeforeTaking(row.Tag);
        row.HandModel(this)?.SetActive(true);
        // Held hands back a reference to the flag field, so the assignment changes the field
        // itself.
        row.Held(this) = true;

        Show(dropObjectButton);
        Hide(mittenRing, name);
        sound?.PlayOneShot(Clip(row.Sound));
        // Comes after the new item is set up. Release switches off only what belongs to the old
        // kind, so the new item's buttons and the drop button stay on.
        if (before != null && before != row)
            Release(before, dropPoint);
    }

    /// <summary>
    /// Sets up what belongs to one kind beyond model and flag: weapon buttons, the melon hint, the
    /// teddy flag on the enemy. Kinds without a case pass through unchanged.
    /// </summary>
    private void BeforeTaking(string tag)
    {
        switch (tag)
        {
            case ItemRows.Crossbow:
                // A crossbow is always taken unloaded; its dart fell beside it when it was let go.
                Hide(arrowButton, arrowArmborst, Armborstladdad);
                Show(ArmborstOladdad);
                break;
            case ItemRows.Melon:
                // Restarted even when the melon hint has been seen, so a hint still showing stays
                // for a full three seconds more.
                textTimer = 0f;
                if (!haveSeenMelonText)
                {
                    Show(somethingInsideMelonText);
                    haveSeenMelonText = true;
                    textTimerOnOff = true;
                }
                break;
            case ItemRows.Teddy:
                // Mirrors the held flag for the enemy; Release sets it back when the teddy is let
                // go.
                if (Enemy != null)
                    Enemy.playerHaveTeddy = true;
                break;
            case ItemRows.Shotgun:
                if (oldShotgunLoaded)
                {
                    Show(ammo, shootButton, shootRay);
                    Play(oldShotgunAnim, "Load");
                    Bank?.loadedPickup();
                }
                else
                {
                    Play(oldShotgunAnim, "OpenEmpty");
                    Hide(shootButton, shootRay, ammo);
                    Bank?.emptyShotgun();
                }
                break;
        }
    }

    /// <summary>
    /// Puts a dart in the crossbow. Without a crossbow the dart stays where it is and a hint asks
    /// for one. With a dart already in, the aimed one is destroyed and a copy falls at dropPoint,
    /// so the number of darts stays the same.
    /// </summary>
    private void LoadArrow(SceneObject dart)
    {
        Show(pickUpButton, mittenRing, TranquilizerDartText);
        if (!PickUp)
            return;
        PickUp = false;
        if (!havearmborst)
        {
            AddHint(NeedCrossbowText);
            return;
        }
        // The old value is needed after haveArrow is overwritten, to choose between a falling
        // spare and the loading sound.
        bool wasLoaded = haveArrow;
        haveArrow = true;
        Destroy(dart);
        Show(arrowButton, shootArrowRay, arrowArmborst, Armborstladdad);
        Hide(ArmborstOladdad, mittenRing);
        armborstArrowOK = true;
        Hide(TranquilizerDartText);
        sound?.PlayOneShot(plockaUppObject);
        if (wasLoaded)
            Copy(newArrow, dropPoint);
        else
            Bank?.CrossbowLoad();
    }

    /// <summary>
    /// Loads the shotgun. Unlike a second dart, a shell met while the gun is loaded is left in the
    /// scene and answered with a hint; one that goes in is destroyed, and the button, ray and ammo
    /// come on.
    /// </summary>
    private void LoadShell(SceneObject shell)
    {
        Show(pickUpButton, mittenRing, AmmoText);
        if (!PickUp)
            return;
        PickUp = false;
        if (!haveoldShotgun)
        {
            AddHint(NeedShotgunText);
            return;
        }
        bool wasLoaded = oldShotgunLoaded;
        oldShotgunLoaded = true;
        if (wasLoaded)
        {
            AddHint(ShotgunLoadedText);
            return;
        }
        Destroy(shell);
        Show(shootButton, shootRay, ammo);
        Play(oldShotgunAnim, "Load");
        Hide(mittenRing, AmmoText);
        sound?.PlayOneShot(plockaUppObject);
        Bank?.loadShotgun();
    }

    /// <summary>
    /// Looks through the rows by their held flags, not one remembered item, so each flagged row is
    /// released. The requests are cleared with it, which stops the next frame from dropping or
    /// taking again.
    /// </summary>
    private void DropHeld()
    {
        for (int i = 0; i < ItemRows.All.Count; i++)
        {
            var row = ItemRows.All[i];
            if (!row.Held(this))
                continue;
            PickUp = false;
            dropObject = false;
            Release(row, row.Tag == ItemRows.Plank ? dropPointPlanka : dropPoint);
            Hide(dropObjectButton, mittenRing);
        }
    }

    /// <summary>
    /// Moves the plank from hand to hole. No drop copy is made, since plankaHole is shown in its
    /// place, and clearing plankaHighlighted makes a later place request wait for a new highlight.
    /// </summary>
    private void LayPlank()
    {
        plankaHighlighted = false;
        Hide(highlightedPlanka, highlightedPlankaTrigger);
        Show(plankaHole);
        planka?.SetActive(false);
        haveplanka = false;
        PickUp = false;
        dropObject = false;
        placeObject = false;
        Hide(placeObjectButton, dropObjectButton, mittenRing);
    }

    /// <summary>The held item leaves the hand: a fresh copy of it falls at <paramref name="at"/>.</summary>
    private void Release(ItemRow row, SceneObject? at)
    {
        row.HandModel(this)?.SetActive(false);
        row.Held(this) = false;
        Drop(row, at);
        switch (row.Tag)
        {
            case ItemRows.Crossbow:
                Hide(arrowButton, shootArrowRay);
                // The dart falls as its own object beside the crossbow, so both flags go down to
                // match the unloaded state in which BeforeTaking hands the crossbow back.
                if (armborstArrowOK)
                    Copy(newArrow, dropPoint);
                haveArrow = false;
                armborstArrowOK = false;
                break;
            case ItemRows.Plank:
                // Without the plank a waiting place request must not survive, or it would act at
                // the next highlighted hole.
                placeObject = false;
                Hide(placeObjectButton);
                break;
            case ItemRows.Teddy:
                if (Enemy != null)
                    Enemy.playerHaveTeddy = false;
                break;
            case ItemRows.Shotgun:
                // The shell stays in the gun on the floor.
                Hide(shootButton, shootRay);
                break;
        }
    }

    /// <summary>
    /// Makes the falling copy only, leaving flag and model alone; TakeItem relies on this when a
    /// second of the same kind is taken.
    /// </summary>
    private void Drop(ItemRow row, SceneObject? at) => Copy(row.DropTemplate(this), at);

    private void Copy(Template? template, SceneObject? at)
    {
        if (template != null && at != null)
            CreateCopy(template, at.Transform.Position, at.Transform.Rotation);
    }

    /// <summary>The kind in the hand, if any.</summary>
    internal ItemRow? Held()
    {
        // By index: a foreach over the read-only list would box its enumerator on every look.
        for (int i = 0; i < ItemRows.All.Count; i++)
            if (ItemRows.All[i].Held(this))
                return ItemRows.All[i];
        return null;
    }

    /// <summary>A target consumed the held item: it leaves the hand without a copy.</summary>
    internal void UseUp(ItemRow row)
    {
        // Unlike Release, this runs no per-kind steps, so the enemy's teddy flag, the weapon
        // buttons and the drop button are unchanged here.
        row.HandModel(this)?.SetActive(false);
        row.Held(this) = false;
    }

    // ---- hints --------------------------------------------------------------------------------

    /// <summary>The hint on, the other common hints off, the timer restarted.</summary>
    internal void ShowHint(SceneObject? hint)
    {
        // The hint itself is skipped so that one already showing is not switched off and on again.
        foreach (var other in commonHints)
            if (other != hint)
                other?.SetActive(false);
        hint?.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }

    /// <summary>The hint on beside whatever shows; the timer keeps running.</summary>
    internal void AddHint(SceneObject? hint)
    {
        // Example: added when textTimer is at 2, the hint shows for about one second; added while
        // no countdown runs, it starts from 0 and gets the full three.
        hint?.SetActive(true);
        textTimerOnOff = true;
    }

    /// <summary>
    /// Hides every hint in allHints at once on the first frame past three seconds; at exactly 3 it
    /// still waits.
    /// </summary>
    private void CountHint()
    {
        if (!textTimerOnOff)
            return;
        textTimer += Time.DeltaTime;
        if (textTimer <= HintSeconds)
            return;
        textTimerOnOff = false;
        textTimer = 0f;
        foreach (var hint in allHints)
            hint?.SetActive(false);
    }

    // ---- what the target rows share -----------------------------------------------------------

    internal void HideAim()
    {
        Hide(pickUpButton, mittenRing);
        foreach (var name in nameTexts)
            name?.SetActive(false);
    }

    internal void PlayClip(AudioClip? clip) => sound?.PlayOneShot(clip);

    internal static void Play(SceneObject? target, string animation) => target?.GetComponent<Animation>()?.Play(animation);

    // Fixed arities instead of params: the aim shows and hides these every frame without garbage.
    internal static void Show(SceneObject? a, SceneObject? b = null, SceneObject? c = null, SceneObject? d = null) => Switch(true, a, b, c, d);

    internal static void Hide(SceneObject? a, SceneObject? b = null, SceneObject? c = null, SceneObject? d = null) => Switch(false, a, b, c, d);

    private static void Switch(bool on, SceneObject? a, SceneObject? b, SceneObject? c, SceneObject? d)
    {
        a?.SetActive(on);
        b?.SetActive(on);
        c?.SetActive(on);
        d?.SetActive(on);
    }

    private AudioClip? Clip(PickUpSound kind) => kind switch
    {
        PickUpSound.Key => plockaUppNyckel,
        PickUpSound.Crossbow => plockaUppCrossbow,
        PickUpSound.Teddy => pickUpTeddy,
        _ => plockaUppObject,
    };
}
