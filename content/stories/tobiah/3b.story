=== chapter 3b
@title Running Dark
@preview Forty miles downhill with no fire, no lamps, and nothing left to keep.
@line Lights out, then. Stay where I can find you.

=== ticket
[place engine night; music sorrow; weather embers]
[title Chapter Three / Running Dark]
I took the rake out of his hands and stood it in the corner. Then I took the shovel too.
tobiah: Just... not put any more on.
me: Just that.
tobiah gesture: Anselm? I'm going to let her go out and coast to the bottom. Tell them not to be frightened.
anselm off: Pim is already distributing six hundred candles. I have never seen him so happy. Take your time, Tobiah.
[sound brakes]
He eased off the brake. Nine carriages leaned on us gently from behind, and we began to roll.
A fire takes a long while to die if you let it. It went from yellow to orange to a red like the inside of an eyelid.
Twice his arm went out for the shovel by itself.
* Tell me about her. [love 4 4]
  tobiah smile: She cheated at dominoes. She smelled of oil and aniseed. She called everyone "mister", even the cat.
  He talked for nine miles. It was the funeral, I think, and it was a good one.
* Take hold of the arm. [love 2 4]
  The third time, I was in the way. He held on to me instead, hard enough to leave prints.
[weather none; filter dark]
There was one coal left, the size of a plum. Then it was the size of a pip.
tobiah shut: Night, Nan.
[place black; music stop]
And it was cold.

=== ticket
@still still0202
[place black]
I had never heard the train without the engine. There was only a long, soft hush of wheels, like a skater.
tobiah off: Well. I'm still here. Are you still here?
me: You're standing on my foot.
tobiah off: Oh, good.
[place viaduct night; view eyes-open; music tender]
Then our eyes opened, the way they do, a second time. We were out on the great viaduct, and there was no smoke.
[view none; particle sparkle]
tobiah surprised: What's all that?
me: Those are stars.
tobiah: There's never that many. I've been over here every year of my life. There's about twelve.
me: You've had a fire in your face.
soren off: This is Soren, in the last carriage. Whoever turned everything off: thank you. I'm going to cry now.
[still still0202]
All down the train the windows were sliding open. One by one, people were blowing out Pim's candles.
tobiah: All that time I thought there'd be nothing. I thought it was the fire, and round the fire, nothing.
He drove with one finger on the brake and his head right back, and the whole sky came down the mountain with us.

=== ticket
[place engine dawn; music mystery; sound brakes]
We ran out of hill at first light, in the middle of a water meadow. The firebox was as cold as a church.
He was too stiff from the brake to fit through the door, so I went. On the back wall, in chalk, it said KEY AT CARROW, DAFT LAD.
[sound knock; cutin key]
The tin was jammed across the air hole. I passed it out, and the key after it.
[cutin letter; music tender]
Matches. A notebook, in which every driver for ninety years had confessed to letting the fire out. And a letter.
[cutin out]
tobiah sad: You read it. I've got something in both eyes.
"Toby. So it's gone out. Good. I did it six times; see book. Now, before you light it, listen."
"I gave that engine thirty years and I never saw you in the school play. You were a turnip. I'm told you were very good."
"She'll take all you've got, because she's an engine and doesn't know better. You're to know better."
"She lights in an hour, any time you like. So leave her cold a day, and go and look at something. Take somebody."
"The clerk at Carrow has a nice way with old rubbish. I'm only mentioning it. Love, Nan."
tobiah blush: She never put that.
* Show him the line. [love 4 2]
  tobiah laugh: She's underlined it! Four years dead and she's still doing it!
* Were you a good turnip? [love 2 4]
  tobiah laugh: I was a tremendous turnip. People wept.
He picked up the matches, and rattled them, and put them in his pocket.

=== ticket
@still still0205
[place viaduct dawn; music everyday]
[show inspector tobiah]
inspector: The obstruction is cleared? Then how soon can you raise steam?
tobiah smile: An hour, madam. Starting in three hours. I'm owed four years of tea breaks, and I'm taking some now.
inspector surprised: That is... in fact correct. Can you make up the time?
tobiah laugh: With her breathing again? You'll want to hold on to your hat.
[clear; weather petals; music dawn]
He climbed down backwards, one rung at a time, and stood in the wet grass with his arms a little out from his sides.
Then he ran. He touched a willow, a gate and a very surprised heron. He fell over, because the field wasn't moving.
Behind us, doors were opening. Idris was carrying out a table.
[still still0205]
I lay down next to him. From there you couldn't see the engine at all, only seed heads and sky.
tobiah: Nothing needs me.
me: Nothing at all.
tobiah: It's horrible. Give it a minute. ...No, there it goes. Oh, that's nice.
tobiah: You don't need me either, do you? You'd just quite like me. I'd no idea that was on offer.

=== ticket
[place terminus dawn; music dawn; sound whistle]
He lit her with one match, in front of everybody, and we reached the sea with a minute in hand and the Inspector's hat in a tree.
inspector: The engine is certified for ten years. The driver is certified on condition that he is sometimes absent.
[exit inspector left]
He signed the notebook twice, once for each time. Then he put the tin back on its shelf, and wired it down.
tobiah smile: She's going in the shed till next winter. Cold. I've put a blanket on her, I know it's silly.
tobiah gesture: So I've got eleven months, and a list. It's everything I ever saw go past and couldn't stop for.
It was written on the back of a coal docket. "Blue door, mile 212. That hill like a loaf. Find out what the cow's called."
tobiah blush: It's a hundred and six stations, on foot. It says "take somebody". I'm only following instructions.
* I was recommended, after all. [love 4 2]
  tobiah laugh: Nice way with old rubbish. And here I am!
* Ask me without the letter. [love 4 4]
  tobiah blush close: Come with me, %NAME%. Not because she said. Because it was dark, and I was happy, and that was you.
[cutin ticket; sound chime; particle sparkle]
I got out my ticket to hand it in. Blue ink was spreading over it, unhurried. It said: THE LONG WAY ROUND.
[cutin out]
We started with the headland, where there was a small grave with a good view of the railway. He knocked on the stone. Three and two.

=== letter
@title From the next bed but one
@needs 80
The landlady says no talking after ten so I am putting this under your door.
Fourteen miles today and I looked behind me for the fire only once. What was there was you, doing up your boot. I'll take that swap.
It is pitch black in this room and I like it. I can hear you not being asleep. Three and two on the wall if you want to go and look at the stars.

=== viewpoint 3
@title The Size of a Pip
@after 1
@bond 3
@gift gem 20
@line It was dark, so you missed my face. Here's what it was doing.
[place engine night; music sorrow; filter dark]
One coal left. I could still save it. Bit of rag, bit of breath. I know just how I'd do it.
Here's what I never told anyone. It's not that I thought Nan was in the fire. I'm not soft.
It's that so long as I was seeing to it, it was still that night. I'd only just had the telegram. I'd deal with it in a minute.
Four years is a long minute.
When this goes, it'll be tomorrow, and she'll have been dead for ages.
[place black; music stop]
There.
It hurts about as much as I thought. Funny, though. It's got edges. I'd thought it would go on for ever in all directions.
[music tender]
And just where it leaves off there's somebody's foot, under mine, not moving away. I'll get off it in a minute.

=== epilogue b
@title Mile 212
@preview A blue door, a cow, and a box of matches.
@line Nearly at the end of the list. I might have to start another.
[place viaduct dusk; music everyday; weather fireflies]
[title Epilogue / Mile 212]
The hill like a loaf turned out to be more of a bun. The cow is called Margaret.
It was September when we got to the blue door. It had a cottage attached, with a board up, and a plum tree.
tobiah surprised: Twenty years I've wondered who lives here. And it's nobody. That's a waste of a good door.
The key was under the pot. There was one room, one window full of railway, and a small cold stove.
tobiah smile: I'd be gone three nights out and three back, once a year. And you with me, if you liked.
tobiah blush: And the rest of the time it'd keep still. We could get a second fork.
me: The stove would go out while we were away.
[music tender]
tobiah laugh: It would, wouldn't it? Stone cold. Every time.
He knelt, and laid it, and took out a box with a duck on it. Then he sat back on his heels and passed the box to me.
tobiah smile close: No hurry. Let's have the stars first.

=== epilogue complete
@title Not Lost Yet
@preview There was one more thing in the tin.
@line Turns out Nan had one more up her sleeve.
[place mailcar dusk; music mystery; sound paper]
[title Last Stop / Not Lost Yet]
kestrel: Delivery. Four years in the sack, as instructed. "To the clerk, when the pair of them have stopped being slow."
[cutin letter]
It smelled of oil and aniseed.
"Dear Mister. I tried eleven lost property offices. I handed in a key at each and said it wasn't lost yet."
"Ten of them sighed and put it in a drawer. You asked me what he was like."
[cutin out; music tender]
"I've left a ticket with the post girl, in case he's too stubborn to come. She's to send it when the lamps get low."
"I've not filled in where to. I drove people to places for thirty years, and it's never where they were going."
"You'll have given him his key by now, so you're owed a receipt. He's it. No returns. Bess."
tobiah surprised: Eleven keys? There's ten more keys out there?
me: In ten more drawers. With nobody coming for them.
tobiah smile: You've got that look. You want to go and get them, don't you?
me: They'll be wondering.
tobiah laugh close: I'll get the engine out. Bring the big suitcase.
