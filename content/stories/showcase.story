# Uses every kind of direction, for trying out the stage.
=== extra showcase
[place dining night cut; music waltz cut]
[title Showcase / The Dress Rehearsal]
pim smile from-left: Welcome to the dress rehearsal for the crew's concert! I've listed every effect we own. We'll start with the words.
pim gesture: They come in <b>bold</b>, <i>slanted</i>, <color=#E8709A>rose</color>, <size=40>large</size> and <size=24>small</size>.
lucan from-right: And with a gloss above, thus: <ruby=よぎしゃ>夜汽車</ruby>, the <ruby=ours>night train</ruby>.
[window swell]
florian laugh from-below: I rise through the trapdoor!
[window rock]
soren half from-above: I was on the luggage rack.
[window bounce]
pim surprised>laugh jump: That's not in the script! | Oh, keep it in.
pim staring to-left: Stage left.
[exit pim]
He fades out where he stands.
pim shut to-right: Stage right, with my eyes shut.
[exit pim cut]
Gone in a blink.
[show marisol pim idris]
marisol angry: Three abreast. I can't see my mark.
[exit marisol left; exit idris right; exit pim down]
They go off in all directions.
[show soren ravi]
ravi: Is the wire quite safe?
soren to-centre: Quite safe. Watch me take the middle.
[exit soren up; exit ravi cut]
It is not, and the doctor is wanted.
[wear anselm evening]
anselm far halo: I am told this is a halo.
anselm far halo-out: That will do.
anselm far aura: And this, from the back of the hall, an aura.
anselm far aura-out: It leaves as it came.
anselm aura: Nearer, it tickles.
anselm aura-out: Thank you.
anselm green: Green does not suit me.
anselm green-out: Nor does it linger.
anselm gold close: Gold is tolerable.
anselm gold-out close: Fleetingly.
anselm grey blush: Grey is how I feel.
anselm grey-out: And now I feel nothing.
[exit anselm; cutin ticket]
Next, the properties. One ticket.
[cutin out]
Punched, and put away.
[cutin watch from-right; sound watch loop]
One watch, going.
[cutin out-left; sound watch stop]
Gone.
[cutin key from-left]
One key.
[cutin out-right]
Mislaid.
[cutin lantern from-above]
One lantern, lowered.
[cutin out-up]
And raised.
[cutin teacup from-below]
Tea for the prompter.
[cutin out-down]
Drunk.
[cutin rose cut]
A rose for the soloist.
[cutin out-cut]
He has taken it already.
[place viaduct night pan; music tension; weather rain; flash twice; sound thunder; shake big]
Act One: the storm.
[place viaduct night pan-back; flash short; shake sideways]
The thunder sheet is Idris with a baking tray.
[flash long; shake vertical-big]
He is enjoying it.
[flash fading; shake circle]
He is asked to enjoy it less.
[shake rock; weather snow]
The rain turns to torn-up timetables.
[shake jolt; weather embers; particle steam]
Tobiah supplies real sparks, unasked.
[weather none; flash; shake vertical]
The sparks are put out. A small rumble.
[flash twice-short; shake sideways-big]
A big sideways lurch.
[flash twice-long; shake small]
A little shiver.
[flash fading-short; shake circle-big]
A big circle.
[flash fading-long]
The last of the lightning.
[place deck dawn blend; music dawn late; weather petals; post bloom]
Act Two: spring.
[post bloom-out]
A cloud.
[post bloom-weak]
A watery sun.
[post bloom-weak-out]
Another cloud.
[post bloom-strong]
A blaze of noon.
[post bloom-strong-out; weather fireflies; particle sparkle; animation sparkle]
Summer follows at once, as we are short of time.
[post blur; weather none; animation stop]
The heroine's eyes fill with tears.
[post blur-out; zoom in]
She sees him.
[post blur-cut]
She drops her spectacles.
[post blur-out-cut]
She finds them.
[post none; zoom out]
It is someone else.
[zoom glance]
She looks about.
[colour sepia; view cinemascope]
She remembers.
[colour mono; view cinemascope-out]
She remembers further back.
[colour negative; view dream]
She has had cheese for supper.
[colour none; view eyes-close]
She swoons.
[view eyes-open; filter dark]
She wakes at night.
[view eyes-close-white]
She shuts her eyes against the lamp.
[view eyes-open-white]
She opens them again.
[filter white]
Somebody finds the switch.
[filter none; view wipe]
The scene is changed behind a curtain.
[view wipe-out; place corridor night scroll]
The scenery is on a roller, and will not stop.
[view wipe-right]
A curtain comes from the other side.
[view wipe-out-left]
And goes back the way it came.
[view none; still still0001; music departure once]
Act Three: the company poses.
[still card0105]
The conductor poses separately.
[place corridor night blend-out; auto]
This page turns itself.
[place corridor night fade-out; pause]
[place platform dusk]
[show kestrel tobiah]
For the finale, the audience picks who takes the bow. Touch one of them.
* Kestrel [at -170 -80]
  kestrel smile: I knew you would. I know everything.
* Tobiah [at 170 -80]
  tobiah laugh: Me? I only came to mend the curtain!
[place platform dusk white-out; music stop]
The lights come up, and there is a short film.
[movie mv_ending]
[place black hide; music silence]
That is all. Please take your umbrellas.
