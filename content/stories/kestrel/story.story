=== story
@outline The night postmaster has delivered every letter she was ever given, and knows everyone's secrets. You have the one envelope that beat her. It has no name on it, only a description.
@route-bonus gem 30

=== outline
[place mailcar night; music everyday; sound paper]
kestrel gesture: Two million items, and never a dead letter. I once delivered one addressed "Mum".
me: Never one?
kestrel angry: Who's been talking?
[cutin letter; music mystery]
I showed her item 6,102. It was addressed: "To the one person on the night train that nobody thinks to ask."
kestrel sad: I tried everybody. Three years. I left it at Carrow so I'd stop looking at it. Put it away, it's gloating.

=== lines
greeting: Kestrel, night post. Yes, I know. No, I won't say.
greeting: Walk and talk. I've four sacks before the junction.
chosen: Signed for. No returns.
normal: Nothing for you today. / Well, there's me. I'm not stamped.
normal: I know six things about you, %NAME%. I like five, and the sixth's growing on me.
morning: Morning's my midnight. Speak softly and hand me that toast.
afternoon: Should be asleep. Heard your step, that's all.
evening: Sacks in, sleeves up. Here we go.
night: All these people, saying things in the dark. I just carry it.
birthday: Card for you. No postmark. Can't think who.
unlock: I nearly told you a secret today. / It was one of mine, so it would've been legal.
close: You can sit on that sack. It's only bills.
closer: Ask me anything. Go on. I'm getting a taste for it.
close: I saved you the postmark from the border. It's the pretty one.
closer: I used to read everyone's letters by their hand. Yours I only want to hear.

=== chapter 1
@title Dead Letter
@preview Who is the one person on the night train that nobody thinks to ask?
@line One undeliverable. Let's not make it a habit.

=== ticket
[place mailcar night; music everyday; sound paper]
[title Kestrel / Dead Letter]
kestrel: If you're stopping, sort. Coast on the left, hills on the right, love letters in the middle. You can tell by the corners.
me: Who did you try it on?
kestrel gesture: The fireman's boy. The woman who does the sheets. A stowaway. All very touched, and none of them it.
me: How do you know?
kestrel: A letter goes light when it's home. That one's like a brick.
She had tossed it from hand to hand as she spoke, and it had floated like a leaf. I didn't think she had noticed.

=== ticket
[place corridor night; music mystery]
I followed her round. At every door somebody wanted something, and at every door she had it.
ottoline: Kestrel, dear, is my sister's hip any better?
florian: Kestrel! Any reviews? Don't tell me. Are they bad? Don't tell me.
I counted forty-one questions between the mail car and the engine. They were all about other people.
* Where are you from, Kestrel? [love 4 4]
  kestrel surprised: What? Why? Who wants to know? ...Nobody's ever... Mind that sack.
* Do you ever get any post? [love 4 2]
  kestrel: Who'd write? Everyone I know, I'm standing next to, holding their letters.

=== ticket
[place mailcar dawn; music mystery; cutin letter]
me: Posted at Wick End. Shaky writing. Who's at Wick End?
[cutin out]
kestrel: Nobody now. Old Mr Abel had the signal box. Hung out the bag for me every year, and I'd snatch it at forty miles an hour.
kestrel smile: Never spoke. He'd hold up his mug, and I'd hold up mine. That was in his last bag.
me: So he only ever saw one person on this train.
kestrel angry: No. It can't be. Staff don't... I'm not a person on the train, I'm the post.
me: I know a claimant when I see one. Sign here.

=== ticket
[place deck dusk; music tender; sound paper]
She carried it about all day. At dusk she slit it with her thumbnail, and held it where I could see.
"Dear Miss. Eleven years I have seen you go by with everybody's news. I have often wondered, and now I am retiring I shall ask."
"How are you? Yours truly, J. Abel."
kestrel sad: That's it? Three years, and that's all it...
* Well? How are you? [love 4 4]
  kestrel sad: Tired. I'm tired, and my feet hurt, and I'd like a dog. Oh, that's awful. There's more coming.
* Say nothing, and wait. [love 2 4]
  kestrel sad: ...Bit lonely, since he asks. Fine, mostly. I'd like a dog. Is this how it goes? Do you just keep on?
It took until the junction. It's the only secret she ever told, and I am not going to pass it on.

=== ticket
@still still0701
[place terminus dawn; music dawn]
Mr Abel lives with his niece, two streets from the terminus. She delivered the reply by hand. It ran to nine pages.
kestrel smile: He held up his mug. I held up mine. Then we had to go indoors and fill them, which was new.
kestrel blush: One more item. Local. It's been sorted into the middle, so don't say anything about the corners.
It said: "How are you? I'd like to know every day. K."
[still still0701; sound chime; particle sparkle]
She franked my ticket while I was reading. When the ink dried it said CARE OF THE NIGHT POST.
