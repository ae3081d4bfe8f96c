=== chapter 3a
@title A Hundred Small Flames
@preview To save the fire he must give it away, and tell a whole train the truth.
@line Right. Asking for help. How hard can it be?

=== ticket
[place engine night; music mystery; weather snow]
[title Chapter Three / A Hundred Small Flames]
me: Every lantern on this train was lit from that fire. So it's already in a hundred places.
tobiah surprised: But they go out when she does. They always have. They're sort of in sympathy.
me: On their hooks, they do. Has anyone tried holding one?
tobiah: ...Nan used to carry one home, in the holidays. Kept it going a fortnight. Said it only wanted paying attention to.
tobiah sad: That's a person to every lamp. For two hours, in the snow. And I can't ask them to do that for a fake.
[place dining night; weather none; music sorrow]
So Pim rang the bell, and ninety passengers came to the dining car in their dressing gowns, and Tobiah stood on a chair.
tobiah sad: I'm your driver. You've been told that fire's ninety years old. It's on the posters. Some of you came specially.
He stuck. He looked for me over all the heads.
* Nod to him. [love 4 2]
  I nodded. He took a breath, the long kind, like an engine starting on a hill.
* Go and stand by the chair. [love 4 4]
  I went and stood by him. His hand came down on my shoulder, and leaned, and he went on.
tobiah: It's four. I let it out, the night my nan died, and I lit it again and said nothing. It's just a fire. But I'm fond of it.
anselm: We know, Tobiah. Every lamp on the train went out. Did you suppose we thought it was a tunnel?
kestrel smile: Who d'you think left the matches?

=== ticket
@still still0204
[place halt night; weather snow; music tender; cutin lantern]
They came down on to the platform in blankets and borrowed boots, and Pim gave each of them a lantern and a biscuit.
[cutin out]
ottoline smile: Four years is a very good age for a fire, dear. I've known marriages do less.
florian: What does one do? Does one talk to it? I shall hum.
inspector: I am holding this purely as evidence.
She had opened her coat to keep the wind off it.
Tobiah lit the last one himself, from the very middle of the grate, and gave it to me.
tobiah sad: That's the heart of her. If the rest go, and that one stays...
me: I've kept things for seven years that nobody wanted. I can keep this two hours.
[sound steam; filter dark]
He raked out. The coals went hissing into the snow, and the great engine ticked, and darkened, and was quiet.
Every flame on the platform shrank to a seed. A hundred people bent their heads and paid attention.
[filter none; post bloom; sound chime]
And one by one, they stood up again.
[still still0204]
He had climbed down to see. He was three steps along the platform before he noticed what he was standing on.
tobiah: Oh. It keeps still. I'd forgotten how it keeps still.

=== ticket
[place engine night; music mystery; filter dark]
When the iron had cooled enough he went in through the fire door head first, and I held his ankles.
tobiah off: There's writing in here! Chalk. "Key's at Carrow lost property, you daft lad." Well, thanks, Nan.
[sound knock; filter none]
He came out black as a boot, hugging a tea tin. The key turned as though it had been oiled yesterday.
[cutin book; music tender]
Inside was a box of matches, and a notebook much older than Bess. Each page had a date and a few lines.
"Second winter. Fell asleep. Relit from my pipe. God forgive me. J. Harkaway, first driver."
"Snow down the chimney." "Was being kissed." "Forgot." "Twins born, lost my head." "Kissed again."
[cutin out]
tobiah surprised: That's all of them. That's every driver there's been. It's gone out nineteen times!
tobiah: And six of those are Nan!
The last entry said: "Toby. It never was the same fire. It's the same somebody getting up to light it. Sign below. Love, Nan."
He read it twice. The tears made two clean lines down his face, like a railway.
* Hand him the pencil. [love 4 2]
  He wrote the date, four years late. Under Cause he put, "Missed her."
* Hold him. [love 2 4]
  I set the lantern down safe and got thoroughly covered in soot. Later he signed, and under Cause he put, "Missed her."
tobiah smile: Twenty. Right. There's a hundred people out there with cold feet.

=== ticket
[place halt night; weather snow; music dawn]
He laid the new fire like a table, and then he looked at the matches, and put them back in the tin.
tobiah smile gesture: I know it makes no odds. But they've gone to such trouble. One at a time, please, and mind the step!
They filed through the cab, and each tipped a flame on to the kindling. Not one had gone out.
soren half: I fell asleep. But I dreamed about it, so I think that counted.
idris laugh: My tin! Four years I have kept the good tea in a sock!
inspector: I see there is a notebook. Is it a Company record?
tobiah: It's more of a family one, madam.
inspector smile: Then I cannot ask to see it. My grandfather was a Mr Harkaway. He never could stay awake.
[place engine night; weather embers]
I went last. My hands had set in the shape of the handle, and he had to undo them finger by finger.
tobiah smile close: Together, then.
[flash; post bloom; sound steam; shake small]
Dorothea drew her first full breath in four years. The fire went up white and roaring, and the snow turned gold for a mile.
[post none; sound whistle]
She took Gannet Bank next day at forty-four. The Inspector wrote down thirty, as she did not think she would be believed.

=== ticket
@still still0206
[place terminus dawn; music dawn]
At the terminus there was a sheet of paper pinned up in the cab, ruled into hours. Every line had a name on it.
tobiah surprised: It's a rota. For minding the fire. Florian's down for Tuesday. The doctor's put "nights, reluctantly".
anselm: You are off duty until Thursday, Driver. Kindly leave my train.
He stood on the bottom step for some time. Then he walked across the platform and touched a tree.
tobiah laugh: Still got it!
We went down to the beach. He lay flat on his back on the shingle with nothing needing him, and only looked round twice.
tobiah: She's buried up on that headland. I thought I'd go this afternoon. Tell her I got her note.
tobiah blush: There's a gap on that rota, by the way. Fireman. It's every day, next to me, and it's a bucket.
* It has my name on it already. [love 4 4]
  tobiah laugh: It does! In chalk! I told you that was legal!
* I'd want my own shovel. [love 4 2]
  tobiah smile: You can have mine. I've never said that to anyone.
[cutin ticket; sound chime; particle sparkle]
Something was warm in my pocket. The ticket had a sooty thumbprint on it, and two new words: THE FOOTPLATE.
[cutin out; still still0206]
tobiah: That's not a station.
me: It's where I'm going.

=== letter
@title Duties of a fireman
@needs 80
One. Keep the fire in. Two. If you don't, there is a book for that.
Three. Tell the driver when he is being daft. Four. Let him look at you now and then, on the straight bits.
I told Nan about you. I said, you know that clerk you picked? She didn't say anything, being dead, but it was a very smug sort of quiet.

=== viewpoint 2
@title Counting Lamps
@after 2
@gift gem 20
@line I counted them all, you know. Then I kept counting the one.
[place halt night; weather snow; music tender; filter dark]
Last rakeful. There it goes. I wait for the feeling I had before, the trapdoor one.
It's there, all right. But it's hard to fall down a trapdoor with this many people standing on it.
[filter none; post bloom]
Ninety-seven, ninety-eight. The old lady's got hers under her shawl. The violin's singing to his.
Four years I thought if they knew, they'd never look at me. And they knew the whole time, and sent pies.
Ninety-nine.
And down the end, out of the wind, there's %NAME%. Not humming or praying. Just looking at it, level, like it's worth keeping.
I know that look. I had it turned on me, on the cab floor, with coal in my hair.
No wonder the thing's burning. I've been going like a furnace since Tuesday.
A hundred.

=== epilogue a
@title Entry Twenty-One
@preview The notebook has room for a few more accidents.
@line We've had a bit of an incident. Best one yet.
[place engine dusk; music everyday; weather embers]
[title Epilogue / Entry Twenty-One]
They've changed the posters. It now says "The Fire That Ninety People Kept", and there's a waiting list to hold a lamp.
We do it every year at the top of the pass, whether she needs raking or not. Idris does chestnuts.
tobiah smile: You've got a burn on your wrist, you know. Same place as Nan's. That's you qualified.
[place engine night blend; music tender]
That night we were put in a siding for an hour, to let the snowplough by. It was very quiet. The rota had gone to bed.
tobiah blush: I've been carrying something about. It's only a brass nut, off her regulator. I've filed the thread out.
tobiah: It might not fit. I had to guess from holding your hand, so I've been doing a lot of research.
It fitted.
[place black; weather none]
I couldn't tell you how long it was before either of us noticed how dark it had got.
anselm off: Driver, every lamp on my train is out. Am I to understand that congratulations are in order?
[place engine night; weather embers; sound paper]
We got out the tin. I struck the match, and he found the page.
tobiah laugh: Twenty-one. Cause... I'll just put ditto marks under old Mrs Pardew. "Was being kissed."
