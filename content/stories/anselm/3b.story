=== chapter 3b
@title Off the Timetable
@preview The train may not stop. Nobody said anything about the conductor.
@line I have never missed a train. I understand one simply lets go.

=== ticket
[place corridor night; music tension; sound watch]
[title Chapter Three / Off the Timetable]
I took the watch, and shut it, and put it back in his pocket.
anselm: I see. Yes. I was rather afraid that was what I wanted.
anselm gesture: Pim. You have the train.
pim surprised jump: Me? Sir? I've only prepared for this every day for five years!
anselm: Do not stop at Hollin. Give the Inspector my compliments. And see that Mrs Ottoline gets down at the sea.
pim smile: Rope, flask, two scarves, sandwiches. I packed when I saw you dancing.
[place deck night; weather snow; sound door]
On the rear step the wind took my breath and kept it. The train leaned into the bend and slowed, and slowed.
anselm sad: It is forbidden to alight while the train is in motion. I have said so eleven thousand times. I wrote the sign.
* On three. You can count. [love 4 2]
  anselm: One. Two. I should like to say that it has been a...
* Don't look at the sign. Look at me. [love 4 4]
  anselm blush: That has never been the difficulty.
[place white cut; flash; shake big; music stop]
We jumped.
[place viaduct night; music tender]
When I had dug the snow out of my ears, the Lantern Line was a string of gold beads, going away round the mountain.
anselm surprised: So that is what it looks like. I had no idea. %NAME%, it is beautiful. No wonder he ran.

=== ticket
@outfit mav_05_starlight mav_05_linen
[place halt night; weather snow; music mystery; sound steps]
It was a mile to Hollin. We arrived to find an old man alone on the platform, staring up the empty line.
stationmaster sad: It didn't stop. It always stops. I'd only just got behind the water tank.
anselm: Stationmaster, I am the conductor of that train.
stationmaster surprised: Then you're in the wrong place, lad.
anselm sad: I was also its conductor seven years ago. I saw you running. I could have pulled the cord, and I did not.
stationmaster: You're the one leaves the lanterns? I thought they were from her. By way of saying no hard feelings.
me: She thinks you never came. She had her blind down before you reached the platform.
[music sorrow]
stationmaster sad: I was sewing the ring in the glove. So as not to drop it. I never could thread a needle in a hurry.
I took item 4,011 out of my coat. He didn't ask how. People don't, when it's the right thing.
me: She won't take it from me. She says you're to bring it.
stationmaster: Bring it where? That's the only train, and she'll be at the sea the morning after next, and turn straight round.
anselm: The line takes thirty hours to go round the mountains. What is under that tarpaulin?
stationmaster: Pump trolley. For the old quarry line. Goes straight down over the viaduct, but it's been condemned for years.
anselm smile gesture: So have I, since about ten to twelve. Has it a brake?
stationmaster: It has a sort of opinion.

=== ticket
[place viaduct night pan; music tension; weather snow; shake small]
We left Hollin with six lanterns lashed to the front and the Stationmaster sitting on the sandwiches.
For the first mile we pumped. After that the handle went up and down by itself and we tried to keep out of its way.
anselm angry: We are exceeding the limit for this section!
me: What is the limit?
anselm laugh: It is closed! The limit is nought!
[shake big; sound brakes]
His cap went at the first tunnel. Halfway over the viaduct we hit a joint, and something gold leapt from his waistcoat.
[cutin watch; music stop]
It hung by the last link of its chain. In the same instant, my boot went out from under me.
[cutin out-down; flash]
He had one free hand. He did not even glance.
[weather none; music tender]
We rolled to a halt on the far side, with his fist still wound in my collar. It was a long way down, and we never heard it land.
* Anselm, your watch. I'm so sorry. [love 4 2]
  anselm smile: I am not. I looked at the right thing. Seven years I have wondered whether I would.
* You didn't look at the time. [love 2 4]
  anselm blush close: No. It never crossed my mind. You were taking up the whole of it.
stationmaster smile: I'll just be over here, looking at this rock.

=== ticket
@still still0102
[place viaduct dusk; music everyday]
All next day we pumped across the plain. By dusk we had blisters, no sandwiches, and no idea how we were doing.
anselm: What time do you suppose it is?
me: About evening.
anselm surprised: "About evening." And people live like this?
[place viaduct night blend; weather fireflies; music tender]
We stopped to rest the old man's knees. He slept under both scarves, with the glove inside his shirt.
anselm sad: They will dismiss me, of course. I keep prodding the place, and it keeps not hurting.
anselm: I thought that if I were never wrong again, it would add up, in the end, to having been right that once.
me: It doesn't work like that. Things don't get less lost because you're careful with the others.
anselm: How does it work?
me: Somebody has to go and get them.
[still still0102]
He thought about that. Fireflies came and inspected our lanterns. His hair, without the cap, turned out to curl.
anselm: You came and got me, I think. I had not realised that I was on the shelf.
I don't know how long we sat there. Nobody does. It's the best thing about it.

=== ticket
@still still0105
[place terminus dawn; music tension; sound whistle]
We came into the terminus by the goods yard, just as the Lantern Line was taking on water to go home.
pim surprised: Sir! She wouldn't get down! I tried peppermints! And we leave in one minute, and I've got the whistle!
The Stationmaster was already running. It was a very long platform, and he had not got any faster.
anselm gesture: Pim. Put down the watch, and look at the platform.
[music dawn]
Pim looked. The minute came, and went. An old man reached the ninth window of carriage four, and held up a glove.
ottoline smile: Oh, Barnaby. You've been running again.
inspector: Three minutes late. The first time in ninety years. And you deserted your train, Mr Anselm.
anselm smile: I did, madam. I can recommend the quarry line.
inspector: You are dismissed. It also seems Hollin is without a stationmaster. Nobody sane would apply. Good morning.
[exit inspector left]
anselm: A closed station, on a mountain. One train a year. There would be a great deal of about evening.
* It will need a lost property office. [love 4 2]
  anselm blush: There is a cupboard under the stairs. I noticed it particularly.
* I'd jump off a train for that. [love 2 4]
  anselm laugh: You need not. I shall see to it personally that it stops.
[cutin ticket; sound chime; particle sparkle]
My ticket had been through a snowdrift and looked it. But across the front, in fresh blue ink, it said HOLLIN HALT.
[cutin out; still still0105]
We rode back as passengers. He put his feet on the seat, for nearly a second.

=== outfit premium
@title A Gown for the Viaduct
@line If we are to break the rules, we shall be properly dressed for it.
[place viaduct night; music waltz; particle sparkle]
I came out of the lamp room in the starlight gown, holding the hem clear of the trolley's rails. Anselm had stopped pretending to check his watch.
anselm surprised: Those are the same stars. On the silk. That is the Plough, on your shoulder, and very nearly on time.
me: Marisol chose the pattern. She says it is the sky over this exact mile.
anselm blush: Then I shall never need the timetable again. I shall simply keep hold of you.
[music tender]
He spread his good coat on the trolley's bench for me, and we went out over the valley with no lamp and no brake to speak of.
anselm smile: It is quite against regulations to look like that on railway property.
anselm laugh: I shall have to write myself up. Several times. In detail.
We counted the arches as we crossed, and lost count in the middle, and he did not correct me once.

=== outfit normal
@title Linen on the Quarry Line
@line Sensible. Cool. I approve, and I am trying not to stare.
[place viaduct night; music everyday]
I came out of the lamp room in the linen sundress, which was a mistake in the snow, and knew it by the second step.
anselm: You will catch your death. Here. Regulation issue, and lined.
He put his coat round my shoulders and buttoned it to the top, the way he does the ticket office door at night.
me: Now I look like the conductor.
anselm smile: You look like the conductor's only reason for leaving the train. Which is worse for discipline.
[music tender]
The trolley rattled out over the viaduct. He kept one hand on the brake and the other, for balance, on mine.

=== letter
@title Written about teatime
@needs 80
I do not know the date. I am writing on the back of my dismissal, which is good paper.
You are asleep across the compartment with a blister on each thumb. I have been trying to work out when it was that I began to love you, and for once I cannot supply the time.
The stove at Hollin smokes, and the roof is largely a matter of faith. I have never looked forward to anything so much.

=== viewpoint 3
@title One Free Hand
@after 1
@bond 3
@gift gem 20
@line It took less than a second. I have been thinking about it ever since.
[place viaduct night; weather snow; music sorrow; view cinemascope]
The watch was my father's. He gave it to me instead of a number of conversations.
"Keep to this," he said, "and nobody can ever blame you." He was quite right. Nobody ever did. I had to do it all myself.
I have often rehearsed the night at Hollin. In the rehearsals there is a moment of decision, and I decide nobly.
So I had always supposed that, if it came again, I should recognise it. There would be a pause. Possibly a chord.
[flash; shake small]
There is a bang, and a glint going one way, and %NAME% going the other.
[music tender; view none]
And then I have a fistful of wet collar, and it is over, and I have not decided anything.
There were not two things. That is what I had never understood. When it matters, there is only one.
Somewhere below us, it is still ticking. I hope it is very happy. I hope it is wrong.

=== epilogue b
@title About Evening
@preview One station, one train a year, and no clock.
@line The train is due at some point. Come and sit down.
[title Epilogue / About Evening]
[wear anselm evening; place halt dusk; weather snow; music everyday]
Hollin Halt reopened in the spring. We have a goat, a stove that has been spoken to, and a postcard from two honeymooners.
People have started sending me things from all over the line. Some of them come up in person to ask, and stay for soup.
anselm smile: There is a parcel for the Stationmaster. From a shepherd. He found it in a nest, below the viaduct.
[cutin watch]
The glass was starred and the case was full of moss. It had stopped at seven minutes past two.
me: I could send it to be mended.
[cutin out]
anselm: Certainly not. That is the moment I caught you. It is the only watch I ever knew to tell the important time.
[place halt night blend; music tender]
He hung it over the door. Then we lit all seven lanterns and sat on the bench under one coat.
[sound whistle]
Far down the valley a string of gold beads was climbing towards us.
me: Is Pim on time?
anselm laugh: I have not the faintest idea.
anselm smile close: But if anyone is running, %NAME%, we shall keep it here all night.

=== epilogue complete
@title Form 19
@preview Who sent the ticket? Kestrel has always known.
@line There is one more thing I ought to declare.
[place mailcar dusk; music mystery; sound paper]
[title Last Stop / Form 19]
kestrel: I never tell. But if a bundle fell off that shelf, and you tidied it, that would be tidying.
[cutin letter]
Six envelopes, soft with handling. I knew the writing on them. It was mine.
Form 19, Enquiry After Lost Article. It had come every winter, from a box number. Under "Description" it said: One passenger.
There's a printed slip for hopeless cases. I had never liked it, so I always wrote by hand.
[cutin out; music tender]
"Not yet found. We are still looking. Please do not give up."
anselm blush: Ah. Those are... I see that Kestrel has been not telling you things.
anselm sad: I only sent the first because there was nowhere else to confess. I did not expect an answer. You said "we".
anselm: I lived on that "we" for six years.
me: And the ticket?
anselm: A conductor may request one, once in his career. I wrote your name. Then I came to the destination.
anselm blush: I knew what I hoped. It did not seem my place to put it. So I left it blank, and hid it, and Kestrel tidied.
I found a pen, and turned over the last form, and filled in the box marked For Office Use.
anselm surprised>smile close: "Found." | Yes. Yes, I believe I am.
