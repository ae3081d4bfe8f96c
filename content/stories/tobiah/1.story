=== chapter 1
@title Three and Two
@preview Something is knocking inside the engine, and her driver is being much too cheerful about it.
@line Climb up. Hold anything that isn't glowing.
@bonus story_ticket 3
@gift gold 200, gem 5

=== ticket
@still still0201
[place corridor night; music everyday]
[title Chapter One / Three and Two]
idris gesture: You are going for a walk? Good. Walk this to the engine. He has sent back three dinners, and I take it personally.
So I crossed the coal tender at fifty miles an hour, on my knees, with a pie.
[place engine night; weather embers; sound steam]
tobiah surprised: You came over the top? There's a corridor, you know. Little door on the left.
me: Nobody mentioned a door.
tobiah laugh: And not a drop of gravy spilt! Have the bucket. That's the guest bucket.
[still still0201]
He kicked the firebox open, and the whole cab turned to gold. So did he. He had a grin you could have read by.
tobiah: Ninety years that's been burning. Never once out. Every lantern on the train gets lit from it.
[place engine night blend]
tobiah smile: Five drivers, hand to hand. My nan had it thirty years, and then me. So, what do you think of her?
* She's been beautifully looked after. [love 4 2]
  tobiah blush: Well. I go round with a rag now and then. Hourly.
* I think her driver should eat his pie. [love 2 4]
  tobiah laugh: Idris has got to you! All right. One bite, under protest.
[sound knock; music mystery]
Under the floor, something knocked. Three times, then twice. The fire ducked, like a candle when a door opens.
tobiah smile: Points. We went over some points.
I had come across the top of the tender, and had an excellent view. The line was as plain as a ruler for miles.

=== ticket
[place compartment night; music mystery]
[sound knock; filter dark]
At eleven I heard it again, faintly, through nine carriages. My reading lamp sank to a blue bead, and slowly recovered.
[filter none; place corridor night]
pim sad: You noticed. I've been going round saying it's for atmosphere.
me: How long has it been happening?
pim: Once or twice a trip, four years ago. Now it's every hour. I've laid in six hundred candles, but it isn't the same.
pim sad: And he won't leave her. He sleeps on the coal, twenty minutes at a go. He hasn't set foot on a platform since...
me: Since?
pim: Since Bess died. His nan. He didn't even go to the funeral. We all thought that wasn't like him.
[place engine night; weather embers]
When I reached the cab, by the door this time, the Inspector had got there first.
[show inspector tobiah]
inspector: Pressure is down one fifth on last year. Three fitters have been over this engine and found nothing.
tobiah smile: There you are, then. Nothing wrong with her.
inspector: They could not examine the firebox, because you would not let them put out the fire.
tobiah angry: Nobody puts out the fire.
inspector: If she cannot take Hollin Pass tomorrow at twenty miles an hour, she goes for scrap. The new engines run on oil.
[exit inspector left]
tobiah sad>smile: Oil. | Hello, you. Come for the pie dish? I've been using it to keep bolts in.

=== ticket
[place engine night; music everyday; weather embers]
me: I find things for a living. Let me find your knock.
tobiah smile: Three fitters, %NAME%. One had a certificate.
me: Fitters look for what's broken. I look for what's somewhere it shouldn't be.
I sat on the bucket with a notebook for two hours. He called out the road, and I wrote down every knock.
tobiah gesture: Left-hand curve, climbing. Then Sallow Bridge. Then a cow I've known for some years.
Between times he taught me to fire. You don't throw coal, it turns out. You deal it, like cards.
tobiah smile close: Looser. Here, like this. Let the shovel do the worrying.
His hands closed over mine. They were very warm and they had a slight, steady shake, the kind that comes of no sleep.
* Show me again. I nearly had it. [love 4 4]
  tobiah blush: You had it the first time. ...But we'd best be sure.
* Sit down. I'll do the next ten minutes. [love 4 2]
  tobiah surprised: Nobody's ever... Five. I'll sit for five. I'll be watching, mind.
* Your hands are shaking. [love 2 4]
  tobiah sad: That's the engine. It's mostly the engine.
[sound knock; music mystery]
me: There. Only ever uphill. Three knocks going back, two coming forward. It's not a part, Tobiah. Parts keep time.
me: Something's loose in there, sliding about. About the size of a loaf.
tobiah sad: Three and two. That's how she used to knock on my door, you know. Nan. When I'd done something.

=== ticket
[place dining night; music everyday; sound cups]
At three in the morning the dining car belongs to people who can't sleep and the man who feeds them.
idris laugh: Bess! Five feet tall, and I have seen her make a bishop carry his own bag. She raised that boy on the footplate.
idris: She retired in the autumn, four years ago. She spent her last night alone with the engine. Sent everyone away.
me: Doing what?
idris: Saying goodbye, we thought. But she borrowed my longest tongs, and she never gave back my best tea tin.
[music sorrow]
ravi: She knew she was ill. She made me promise not to tell him until he'd done one run by himself.
ravi sad: She thought she had until spring. The telegram reached us on the second night, at the top of the pass.
me: What did he do?
ravi: Thanked Kestrel. Shut the cab door. We stood an hour in a siding for snow, and I remember it was very dark.
me: Dark? What about the lanterns?
The doctor and the chef looked at each other, and then both looked at the sugar.
idris sad: I was asleep.
ravi: So was I. So was everyone. It's remarkable, really, how soundly the whole crew slept.

=== ticket
[place engine dawn; music sorrow; weather embers]
I took him tea at sunrise. He was sitting on the floor with his back against the warm iron.
tobiah: You've been talking to people. You've got a kind look on. I hate that.
me: You don't have to tell me.
tobiah sad: I read the telegram, and I sat down, just here. I only meant to sit a minute.
[colour mono]
tobiah shut: And when I looked up it was black. Eighty-six years. Her whole life's work, and I'd had it three months.
tobiah sad: I had a box of kitchen matches. I had it going again in no time. Didn't even stop to rake out.
[colour none]
tobiah: So that's your famous fire. Four years old, and lit off a box with a duck on it. And she knows, Dorothea does.
tobiah sad: The knocking started that same winter. I killed it, %NAME%, and I've been shovelling coal on a lie.
* It kept ninety people warm last night. [love 4 2]
  tobiah sad>smile: That's just heat. | ...It was good heat, mind.
* You'd just lost your nan. [love 2 4]
  tobiah shut: Yeah. I had, hadn't I? I never really got round to that part.
I sat down next to him. After a while his head tipped on to my shoulder, and I watched the gauge, and dealt the coal one-handed.
[music dawn]
He slept for fifty minutes. It was while I was keeping still that I remembered item 5,230.

=== letter
@title Sorry about your shoulder
@needs 24
Pim says coal comes out with lemon. If not I owe you a coat.
I have never told anybody that, what I told you. I thought the sky would come in. Instead I had a nap.
You fire left-handed better than my last mate did with both. The bucket is yours whenever you want it. I have chalked your name on, so that is legal.

=== viewpoint 1
@title Over the Top
@after 1
@gift gem 10
@line What was I thinking? Mostly "don't fall off", and then some other things.
[place engine night; music everyday; weather embers]
Four years I've looked at two things, the road and the fire. Road, fire. Road, fire. It's a full life.
So I don't know what made me look behind.
There's somebody coming over the coal. On their knees, in a good coat, holding a pie up like the crown jewels.
I ought to shout about the door. I open my mouth to. I just want to see if they make it.
[music tender]
They've got their tongue between their teeth. They've never been on an engine, and they're not going to spill that gravy.
All that bother, so a stranger gets his dinner hot.
[sound knock]
tobiah off: Not now, old girl. Please. Let me have five minutes of being somebody with nothing the matter.
It comes to me that I've not looked at the fire for a quarter of a mile. And it's still there.
