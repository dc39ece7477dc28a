namespace Holdout.Content.Sound;

/// <summary>
/// Positions in the sound table. Layouts pick button clicks by these numbers and the weapon and zombie
/// animation events play them by number, so an index never moves once shipped; 72 is the menu music.
/// </summary>
public static class SoundIndex
{
    // Interface
    public const int Button_Click = 0;          // short bright tick with a soft knock under it
    public const int Button_Confirm = 1;        // two rising sine blips, a fifth apart, with a glint
    public const int Button_Cancel = 2;         // two falling, rounder blips
    public const int Button_Purchase = 3;       // cha-ching: drawer clunk, coin spill and the register bell
    public const int Button_Error = 4;          // two low, beating square buzzes
    public const int Popup_Open = 5;            // airy rising swish and an upward glide
    public const int Popup_Close = 6;           // falling swish and a downward glide
    public const int Button_Toggle = 7;         // crisp double tick of a small switch

    // Firing
    public const int Pistol_Shot = 8;           // tight, snappy crack with a short slide clack
    public const int Revolver_Shot = 9;         // heavy boom, cylinder ring, long rolling tail
    public const int Smg_Shot = 10;             // thin, bright, very short pop with a bolt rattle
    public const int Rifle_Shot = 11;           // supersonic snap, firm mid punch, long outdoor echo
    public const int Machine_Gun_Shot = 12;     // low, chunky full-power round with a heavy bolt clank
    public const int Pump_Shotgun_Shot = 13;    // the biggest, darkest boom and a long tail
    public const int Auto_Shotgun_Shot = 14;    // wide boom, tighter than the pump, action slamming home
    public const int Minigun_Spin_Up = 15;      // motor whine and barrel whir rising over 0.95 s
    public const int Minigun_Fire_Loop = 16;    // loop: fifty rounds a second blurred into a roar over the whine
    public const int Minigun_Spin_Down = 17;    // whine and whir coasting down to a stop
    public const int Launcher_Shot = 18;        // hollow tube "thoomp" with a puff of gas
    public const int Rocket_Launch = 19;        // launch pop, then a roaring, crackling motor flying off
    public const int Grenade_Throw = 20;        // pin ping, spoon flick, arm whoosh
    public const int Dry_Fire = 21;             // hammer falling on an empty chamber: two small ticks

    // Handling and reloads
    public const int Mag_Out = 22;              // catch click, magazine sliding out, lip knock
    public const int Mag_In = 23;               // magazine slid up and seated with a solid clack
    public const int Slide_Rack = 24;           // pistol slide pulled back and snapping forward
    public const int Bolt_Rack = 25;            // rifle bolt: handle up, back to the stop, slammed home
    public const int Shell_Insert = 26;         // brass shell thumbed into the tube with a latch click
    public const int Shotgun_Pump = 27;         // "shk-chk" back and forward strokes
    public const int Revolver_Cylinder = 28;    // cylinder out, slowing ratchet spin, snapped shut
    public const int Belt_Load = 29;            // feed cover up, belt links jingling, cover slammed
    public const int Rocket_Load = 30;          // rocket slid down a hollow tube, clunking home
    public const int Weapon_Raise = 31;         // sling rustle and a light rattle of parts
    public const int Zoom_In = 32;              // quick shuffle and the scope's glassy tick

    // The horde
    public const int Zombie_Groan_Male_1 = 33;  // long hungry "ooh-aaah-oh" moan
    public const int Zombie_Groan_Male_2 = 34;  // gurgling moan opening from a closed mouth
    public const int Zombie_Groan_Male_3 = 35;  // short breathy snarl
    public const int Zombie_Groan_Female_1 = 36; // thin wailing "eee-aah" moan
    public const int Zombie_Groan_Female_2 = 37; // breathy, shrieking hiss-moan
    public const int Zombie_Groan_Heavy_1 = 38; // deep chest bellow
    public const int Zombie_Groan_Heavy_2 = 39; // rough grumbling growl with wet bubbles
    public const int Zombie_Attack_Swing = 40;  // barked snarl and an arm whooshing through the air
    public const int Zombie_Pain = 41;          // short grunt when a shot lands
    public const int Zombie_Death_Male = 42;    // cry sinking into a gurgling last breath
    public const int Zombie_Death_Female = 43;  // higher wail sinking into a gurgle
    public const int Zombie_Death_Heavy = 44;   // deep collapsing groan and gurgle
    public const int Body_Fall = 45;            // body landing: heavy thud, smaller bounce, cloth and grit

    // Hits
    public const int Flesh_Hit_1 = 46;          // dull thump and a wet slap
    public const int Flesh_Hit_2 = 47;          // higher, splashier hit
    public const int Head_Shot = 48;            // skull crack and crunch, then a wet burst
    public const int Bullet_Hit_Wall = 49;      // concrete snap, dull chip, trickling grit and dust
    public const int Bullet_Hit_Metal = 50;     // hard clang and a ricochet whining away
    public const int Shield_Hit = 51;           // muffled thump in a wobbling energy shimmer
    public const int Player_Hurt = 52;          // a blow's thump and the player's strained grunt

    // Explosives and thrown things
    public const int Explosion_Big = 53;        // crack, falling sub-bass punch, roar, fire crackle, debris, echo
    public const int Explosion_Barrel = 54;     // steel rupturing with a clang, then a crackling fireball
    public const int Explosion_Small = 55;      // launcher shell or grenade: tighter, brighter blast
    public const int Throw_Whoosh = 56;         // something tumbling past: a fluttering whoosh
    public const int Thrown_Impact = 57;        // thrown lump hitting hard: thud, crunch, scatter
    public const int Grenade_Bounce = 58;       // grenade clunking on the ground twice
    public const int Shell_Casing = 59;         // spent brass tinkling, bouncing and rolling

    // Game flow and rewards
    public const int Level_Up = 60;             // rising arpeggio into a sparkling major chord
    public const int Stage_Clear = 61;          // brass victory fanfare landing on a full chord
    public const int Game_Over = 62;            // low boom, tolling bell, brass sinking down a minor triad
    public const int Coin_Pickup = 63;          // two-note square "bling"
    public const int Gold_Reward = 64;          // glittering bell run over a shower of coins
    public const int Item_Use = 65;             // fluttering power-up sweep capped by a chime
    public const int Wave_Start = 66;           // long, low, sour horn blast over a drum
    public const int Boss_Roar = 67;            // huge low roar with a snarl on top, in a big room
    public const int Boss_Disappear = 68;       // swell into a puff, then a sinking shimmer
    public const int Mission_Complete = 69;     // two bright bells a fifth apart
    public const int Countdown_Tick = 70;       // woodblock clock tick
    public const int Heartbeat = 71;            // one slow, muffled lub-dub

    // Music
    public const int Menu_Music = 72;           // loop: moody D-minor pads, pulsing bass, sparse echoing melody, soft drums

    /// <summary>Length of the sound table.</summary>
    public const int Count = 73;
}
