/*
 * Joins places that already stand in the house to the scripts that run them, and does this in one
 * pass from Attach. Each creature has a private helper that adds components to the place's
 * objects, fills their fields with references to the player's rig, the screen buttons, the sounds
 * and the captors, and hands the main controller back. Links also run the other way: the item
 * probe, the two catch nights, the cradle and the well's mouth are given the new creatures, so
 * those parts have to be wired before Attach runs. Nothing here moves or decides anything;
 * behaviour lives in the components.
 */
using System.Numerics;
using Hushwood.Game.Captors;
using Hushwood.Game.Caught;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Creatures.Crow;
using Hushwood.Game.Creatures.Ghost;
using Hushwood.Game.Creatures.Rats;
using Hushwood.Game.Creatures.Spider;
using Hushwood.Game.Creatures.Water;
using Hushwood.Game.Figures;
using Hushwood.Game.Interaction;
using Hushwood.Game.Player;
using Hushwood.Game.Player.Falls;
using Hushwood.Game.Puzzles;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures;

/// <summary>
/// Puts the creatures' minds into their places: the spider and its volumes and hatch, the small spiders, the crow,
/// the rats, the drowned thing in the well and the backyard water, and the ghost girl the cradle calls. The catch,
/// the night and the under-bed catch learn of the waters and the spider; the well's mouth leaves the fall to the
/// thing below.
/// </summary>
public static class CrittersWiring
{
    /// <summary>
    /// The controllers Attach made, for callers that need to reach them later. SmallSpiders and
    /// Rats keep the order of their places, one controller for each place.
    /// </summary>
    public sealed record Parts(spiderControll Spider, shootSpiderButton Hatch, IReadOnlyList<spiderControl> SmallSpiders, CrowControl Crow,
        IReadOnlyList<ratController> Rats, MonsterTrigger Well, MonsterTriggerBackyard Backyard, PallidoraLookAtPlayer Ghost);

    public const float SpiderSpeed = 4.2f, SpiderDamping = 6f;
    public const float RatWanderRadius = 6f, RatPause = 2f;
    /// <summary>
    /// Shared by the cradle's ghost and the girl at the cellar stairs, so a change here alters the
    /// fade of both.
    /// </summary>
    public const float GhostFadeSpeed = 5f;

    /// <summary>
    /// Meant to run once for a house: each call adds a new set of components, and just the head's
    /// Animation and its eaten clip are looked for before being added. A null roderu is accepted
    /// and means a house without him; every other argument must be present.
    /// </summary>
    public static Parts Attach(Scene scene, GameContent content, CritterPlaces places, PlayerRig rig, Hud hud, ItemsWiring.Parts items, MorthaWiring.Parts mortha,
        RoderuWiring.Parts? roderu, CatchWiring.Parts catches, UnderBedCatchWiring.Parts underBed, PuzzlePlaces puzzles, PuzzlesWiring.Parts puzzleParts)
    {
        // The checks come before the first AddComponent, so a missing argument throws while the
        // house is still untouched. Roderu is left out of them because null is a valid value for
        // him.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(catches);
        ArgumentNullException.ThrowIfNull(underBed);
        ArgumentNullException.ThrowIfNull(puzzles);
        ArgumentNullException.ThrowIfNull(puzzleParts);

        var (spider, hatch) = Spider(content, places.Nest, rig, hud, items, mortha);
        catches.Night.spider = spider.Owner;
        // meat the player lays on its plate calls it to eat
        items.Probe.spider = spider.Owner;
        // ToArray matters here: Select is lazy, so without it no small spider would get its
        // controller until somebody read the list, and each further reading would add another. The
        // rats below rely on the same thing.
        var small = places.SmallSpiders.Select(s => SmallSpider(s)).ToArray();
        var crow = Crow(content, places.Crow);
        // seed strewn on its plate calls it out to eat
        items.Probe.crow = crow.Owner;
        var rats = places.Rats.Select(r => Rat(content, r, rig, items)).ToArray();
        var (well, backyard) = Waters(content, places.Water, rig, hud, mortha, roderu, catches, underBed, puzzles);
        var ghost = Ghost(places.Girl, rig, puzzleParts.Cradle);
        places.Manikin.Volume.AddComponent(new Scares.manikinMove { figure = places.Manikin.Figure, player = rig.Player, soundHolder = rig.SoundEffects.Owner, gameController = items.Controller });
        // This calls the method further down. In "new Scares.manikinMove" above, the same word
        // stands where a type is expected, so methods are ignored there and it does not clash.
        Scares(places.Scares);
        return new Parts(spider, hatch, small, crow, rats, well, backyard, ghost);
    }

    /// <summary>
    /// The spider's object carries the sounds and the controller, while the volumes around the nest
    /// each get a small script that points back to that object. Those scripts hold the object and
    /// not the controller, so the controller has to stay on n.Spider.
    /// </summary>
    static (spiderControll, shootSpiderButton) Spider(GameContent content, SpiderNest n, PlayerRig rig, Hud hud, ItemsWiring.Parts items, MorthaWiring.Parts mortha)
    {
        var sounds = content.Sounds;
        // Goes on the same object that is passed below as soundEffectHolder; move one and the
        // other must follow.
        n.Spider.AddComponent(new spiderSoundEffects
        {
            spiderSee = sounds[CreatureSounds.SpiderSee], SpiderAttack = sounds[CreatureSounds.SpiderAttack], SpiderDie = sounds[CreatureSounds.SpiderDie],
        });
        // where it sits on him after the bite: on his face, looking into his eyes
        var onPlayer = rig.MainCamera.CreateChild("spiderPlayerPosition");
        // Measured in the camera's own space, so the spot follows his view: 0.35 down and 0.75 out
        // along Z. The half turn about Y then points the spot's own Z back at the camera.
        onPlayer.Transform.LocalPosition = new Vector3(0f, -0.35f, 0.75f);
        onPlayer.Transform.LocalRotation = Rotations.Euler(-35f, 180f, 0f);
        // The figure must already have an Animation and the spider a NavAgent. The "!" marks
        // silence the compiler but check nothing, so a missing one would be stored here as null.
        var control = n.Spider.AddComponent(new spiderControll
        {
            spiderParent = n.Spider,
            spiderStartPosition = n.StartPos.Transform,
            spiderPlayerPosition = onPlayer.Transform,
            spiderNestPosition = n.NestPos.Transform,
            spiderNotHuntPosition = n.NotHuntPos.Transform,
            PlayerPos = rig.Player.Transform,
            FoodPlate = n.FoodPlate.Transform,
            Player = rig.Player,
            Mortha = mortha.Root,
            gameController = items.Controller,
            spiderSpeed = SpiderSpeed,
            damping = SpiderDamping,
            spider2AnimHolder = n.Figure.GetComponent<Animation>()!,
            foodCollider = n.FoodCollider,
            playerCollider = n.PlayerCollider,
            inactivateSpider = n.Spider,
            inactivateSpiderTrigger = n.StartTrigger,
            spiderTrigger2 = n.LargeTrigger,
            meatOnPlate = n.MeatOnPlate,
            leavetrigger = n.LeaveTriggers,
            spiderbackOfPoint = n.BackOff,
            playerHukaKnapp = hud.CrouchButton,
            playerHukaKnappParent = hud.CrouchButtonParent,
            soundEffectHolder = n.Spider,
            agent = n.Spider.GetComponent<NavAgent>()!,
            spiderInNest = true,
        });
        var s = n.Spider;
        // The start and large triggers run the same script and share one back-off object. The hunt
        // mouth, the home, the leave volumes and the hatch are given the same pair, so replacing
        // either trigger means changing it in all of them.
        n.StartTrigger.AddComponent(new spiderTrigger { Spider = s, spiderbackOfPoint = n.BackOff });
        n.LargeTrigger.AddComponent(new spiderTrigger { Spider = s, spiderbackOfPoint = n.BackOff });
        n.HuntMouth.AddComponent(new spiderHuntPlayer { Spider = s, largeTrigger = n.LargeTrigger, startTrigger = n.StartTrigger });
        n.PlayerCollider.AddComponent(new spiderHitPlayer { Spider = s, Player = rig.Player });
        n.FoodVolume.AddComponent(new spiderFoodTrigger { Spider = s });
        n.BackOff.AddComponent(new SpiderBackoff { Spider = s });
        n.Home.AddComponent(new resetSpider { Spider = s, SpiderTrigger1 = n.StartTrigger, SpiderTrigger2 = n.LargeTrigger, spiderbackOfPoint = n.BackOff });
        // Each leave volume gets a script of its own, whereas the controller and the hatch are
        // handed n.LeaveTriggers.
        foreach (var v in n.LeaveVolumes)
            v.AddComponent(new playerLeaveSpider { Spider = s, SpiderTrigger1 = n.StartTrigger, SpiderTrigger2 = n.LargeTrigger, spiderbackOfPoint = n.BackOff });
        // The target is both the carrier of this script and its shootbutton. The hatch also
        // receives the nest's food, start and nest spots, the same objects whose transforms the
        // controller uses.
        var hatch = n.HatchTarget.AddComponent(new shootSpiderButton
        {
            luckaAnim = n.Hatch, spider = s, spiderTrigger1 = n.StartTrigger, spiderTrigger2 = n.LargeTrigger, leaveTrigger = n.LeaveTriggers,
            shootbutton = n.HatchTarget, foodPos = n.FoodPlate, spiderNestpos = n.NestPos, spiderStartpos = n.StartPos, luckaFaller = sounds[CreatureSounds.HatchFalls],
        });
        return (control, hatch);
    }

    /// <summary>
    /// Mind the spelling: spiderControl, with one l at the end, drives these small ones, and
    /// spiderControll drives the big one in the nest. They are separate types.
    /// </summary>
    static spiderControl SmallSpider(SmallSpider s) => s.Body.AddComponent(new spiderControl
    {
        spider2AnimHolder = s.Anim,
        checkWallsForward = s.Forward, checkWallsRight = s.Right, checkWallsLeft = s.Left, checkWallsDown = s.Down,
        sound = s.Scuttle, sound2 = s.Jump,
        speed = spiderControl.RunSpeed,
        waitTime = 3f,
    });

    static CrowControl Crow(GameContent content, CrowCage c)
    {
        var cry = content.Sounds[CreatureSounds.CrowShot];
        // The resting crow fills two fields, CrowBur and CrowAnimHolder, so both follow if
        // c.Resting changes.
        var crow = c.Cage.AddComponent(new CrowControl
        {
            CrowBur = c.Resting, CrowFlyAnim = c.FlightHolder, CrowFlyEat = c.FlyEat, CrowFlyBack = c.FlyBack, CrowEat = c.Eating,
            BurDoor = c.Door, Seed = c.Seed, seedPlate = c.SeedPlate, CrowAnimHolder = c.Resting,
            MorthaHear = CritterPlaces.CrowCry, MorthaHearSP = c.HearSpot.Transform, crowShootLjud = cry, burDoorLjud = content.Sounds[CreatureSounds.CageDoor],
            Treasure = c.Treasure,
        });
        // The shot volume is given the cage because CrowControl sits on it. The eating volume gets
        // no link to the crow, just the same cry.
        c.Volume.AddComponent(new crowArrowShot { crow = c.Cage });
        c.EatVolume.AddComponent(new crowArrowShotEat { crowShootLjud = cry });
        return crow;
    }

    static ratController Rat(GameContent content, Scenes.House.Rat r, PlayerRig rig, ItemsWiring.Parts items)
    {
        var rat = r.Body.AddComponent(new ratController
        {
            agent = r.Body.GetComponent<NavAgent>(), wanderRadius = RatWanderRadius, waitingTimer = RatPause, ratAnim = r.Look,
            ratNoise = content.Sounds[CreatureSounds.RatSqueak], boxCol = r.Box,
        });
        // The field ratController takes the rat's body, the object, although it shares its name
        // with the component's type. The bite sits on the teeth, apart from the controller.
        r.Teeth.AddComponent(new ratBite
        {
            playerAnim = rig.MainCamera, noiseobject = CritterPlaces.RatNoise, noiseDropPoint = r.NoiseDrop.Transform, gameController = items.Controller,
            ratController = r.Body, ratNoise = content.Sounds[CreatureSounds.RatSqueak], ratNoise2 = content.Sounds[CreatureSounds.RatShriek],
        });
        return rat;
    }

    /// <summary>
    /// Sets up both waters around one shared monster, then tells the two nights and the well's
    /// mouth about them. The mouth is linked if it already carries PlayerFallsIntoWell; otherwise
    /// that step is silently passed over, so the puzzles must be wired first.
    /// </summary>
    static (MonsterTrigger, MonsterTriggerBackyard) Waters(GameContent content, Waters w, PlayerRig rig, Hud hud, MorthaWiring.Parts mortha, RoderuWiring.Parts? roderu,
        CatchWiring.Parts catches, UnderBedCatchWiring.Parts underBed, PuzzlePlaces puzzles)
    {
        // the thing rises right in front of him, whichever way he faces as he lands
        var inFront = rig.Player.CreateChild("PlayerPosition");
        // A child of the player, so it turns with him and stays 3.6 along his own Z.
        inFront.Transform.LocalPosition = new Vector3(0f, 0f, 3.6f);
        // Reuses the head's Animation if there is one, and adds the eaten clip when it is not
        // there yet, so clips put on by other wiring are kept.
        var headClips = rig.Head.GetComponent<Animation>() ?? rig.Head.AddComponent<Animation>();
        if (!headClips.HasClip(CreatureClips.PlayerEaten)) headClips.AddClip(CreatureClips.PlayerEatenClip());
        // Gives either water the fields they have in common. The backyard trigger is passed as a
        // MonsterTrigger too, and its own three fields are set before the call, since Fill does
        // not touch them.
        void Fill(MonsterTrigger t)
        {
            t.mortha = mortha.Root;
            // Stays null in a house without Roderu.
            t.roderu = roderu?.Root;
            t.Player = rig.Player;
            t.PlayerHead = rig.Head.Transform;
            t.PlayerPosition = inFront;
            t.monster = w.Monster;
            t.monsterAnim = w.Monster;
            t.monsterSound = w.MonsterSound;
            t.crouchButton = hud.CrouchButton;
            t.crouchButtonParent = hud.CrouchButtonParent;
            t.playerLookMonster = rig.Head;
            t.soundEffects = rig.SoundEffects.Owner;
        }
        var well = w.Well.AddComponent<MonsterTrigger>();
        Fill(well);
        var backyard = w.BackyardWater.AddComponent(new MonsterTriggerBackyard
        {
            MorthaPosition = w.MorthaPosition, RoderuPosition = w.RoderuPosition, monsterSplashSound = w.MonsterSplashSound,
        });
        Fill(backyard);
        w.BackyardPass.AddComponent(new MonsterPassVolume { water = backyard });
        // the first time he comes up to it, it shows itself; a weapon thrown in, it answers
        w.FirstSight.AddComponent(new TriggerMonsterSplash { monster = w.Monster, monsterAnim = w.Monster, monsterSplashSound = w.MonsterSplashSound, MonsterPosition = w.FirstSightPosition });
        w.BackyardWater.AddComponent(new CallMonsterTrigger { Sound = w.CallSound });

        // the fall down the well ends in the thing's water now, not on the stones
        if (puzzles.WellMouth.GetComponent<PlayerFallsIntoWell>() is { } mouth) mouth.monsterTrigger = w.Well;
        // Both nights take the well as monstertrigger and the backyard as monstertrigger2; keep
        // that order the same in each. This night also gets the monster, its start, its sound and
        // the player's head, while the under-bed night gets the two waters alone.
        var night = catches.Night;
        night.monster = w.Monster;
        night.monsterAnim = w.Monster;
        night.monsterStartPosition = w.MonsterStart.Transform;
        night.monsterSound = w.MonsterSound;
        night.monstertrigger = w.Well;
        night.monstertrigger2 = w.BackyardWater;
        night.playerMonsterAnim = rig.Head;
        underBed.Night.monstertrigger = w.Well;
        underBed.Night.monstertrigger2 = w.BackyardWater;
        return (well, backyard);
    }

    static void Scares(ScareSpots s)
    {
        s.FaceVolume.AddComponent(new Scares.MomHead { momFaceScare = s.Face });
        // The fly scare is a chain: the volume names the holder, the holder names the head, and
        // the head carries a script that names itself.
        s.FlyVolume.AddComponent(new Scares.ScareVolume { scare = s.FlyHolder });
        s.FlyHolder.AddComponent(new Scares.startMomHead { head = s.FlyHead });
        s.FlyHead.AddComponent(new Scares.selfDestructMomFly { head = s.FlyHead });
        s.PortraitHead.Owner.AddComponent(new Scares.movHead { head = s.PortraitHead, headR = s.HeadRight, headL = s.HeadLeft });
        // the girl at the foot of the cellar stairs shows once, then thins away
        s.CellarGirlVolume.AddComponent(new Scares.ScareVolume { scare = s.CellarGirl });
        s.CellarGirl.AddComponent(new pallidoraAppear { NosTexture = s.CellarGirlDrawn, fadeSpeed = GhostFadeSpeed });
    }

    /// <summary>
    /// The parameter's type is written out in full because plain Ghost would be taken here for the
    /// namespace Hushwood.Game.Creatures.Ghost.
    /// </summary>
    static PallidoraLookAtPlayer Ghost(Scenes.House.Ghost g, PlayerRig rig, teddyInVagga cradle)
    {
        // she waits, unseen, until the teddy is laid in the cradle
        cradle.pallidora = g.Girl;
        g.Away.AddComponent(new deactivatePallidora { pallidora = g.Girl });
        // all of her is one drawn part: she turns to him whole, upright, and fades whole
        return g.Girl.AddComponent(new PallidoraLookAtPlayer
        {
            target = rig.MainCamera.Transform, fadeSpeed = GhostFadeSpeed, ParentHead = g.Girl,
            pallidoraTexture = g.Drawn, pallidoraHairTexture = g.Drawn, stayUpright = true,
        });
    }
}
